/*
 * Checks what a RenderList collects for a camera and a player: which objects, in what order, how
 * far they have faded, and which are marked as shown without being listed. Tests place objects at
 * offsets from the player's tile, run passes through the Rebuild helper and compare the list,
 * AlphaHue, UseInRender or RealScreenPosition. One tile of x or y moves an object 22 pixels down
 * the screen and one step of z lifts it 4, so the offsets decide what falls inside the picture.
 * Moving the player with DenyWalk moves the camera only at the next Rebuild.
 */
using Velkyn.Game.Maps;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Scenes.Rendering;
using Velkyn.Game.Tables;
using Velkyn.IO.Resources;
using Velkyn.Platform;
using Velkyn.SampleWorld.Scenery;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Scenes;

public sealed class RenderListTests : SceneFixture
{
    private readonly Camera _camera = new();
    private readonly RenderList _list;

    public RenderListTests()
    {
        // The list and the tests share this one camera, so a scale set by a test or a move made by
        // Follow reaches the list without being handed over.
        _list = new RenderList(_camera);

        // The scene's own list has marked the objects with its first passes.
        Enumerable.Range(0, 10).ToList().ForEach(_ => Rebuild());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(1.7f)]
    public void ListsEveryTileOfThePictureOnceFromBackToFront(float scale)
    {
        // The scale must be set before the pass, because the bounds read for the expected set
        // below are those the camera has after it.
        _camera.Scale = scale;
        List<Land> listed = [.. Rebuild().OfType<Land>()];

        // Lists the same tiles by brute force. Subtracting (22, 22) gives the corner of the
        // 44-pixel tile. The upper bound is tested at the lowest corner of sloping land: with Z 10
        // and MinZ 0 the tile hangs 40 pixels lower, so it still counts when its own position is
        // up to 40 pixels above the picture.
        IEnumerable<Land> expected =
            from x in Enumerable.Range(_camera.MinTile.X, _camera.MaxTile.X - _camera.MinTile.X + 1)
            from y in Enumerable.Range(_camera.MinTile.Y, _camera.MaxTile.Y - _camera.MinTile.Y + 1)
            from land in ObjectsAt(x, y).OfType<Land>()
            let at = GameObject.ToScreen(x, y, land.Z) - _camera.Offset - new Point(22, 22)
            where at.X >= _camera.MinPixel.X && at.X <= _camera.MaxPixel.X
            where at.Y + ((land.Z - land.MinZ) * 4) >= _camera.MinPixel.Y && at.Y <= _camera.MaxPixel.Y
            select land;
        Assert.True(listed.ToHashSet().SetEquals(expected));
        // The set comparison above ignores repeats, so a tile listed twice would show up only
        // here.
        Assert.Distinct(listed);

        // Only the ground around the player is pulled forward, to lie under the feet.
        List<Land> far = [.. listed.Where(land => land.Distance > 2)];
        // Tiles of one screen row share X + Y and go from left to right by X: (155, 120) comes
        // before (156, 119), both with the sum 275.
        Assert.Equal(far.OrderBy(land => land.X + land.Y).ThenBy(land => land.X), far);
    }

    [Fact]
    public void TheGroundAheadIsDrawnBeforeAFigureAndAWallAheadAfterIt()
    {
        Static wall = Build(TileFlag.Wall, 20, X + 1, Y);
        List<GameObject> order = Rebuild();

        // The tile at X + 1, Y + 1 lies two rows ahead of the player, so plain back-to-front order
        // would put its ground after the figure.
        Assert.True(order.IndexOf(ObjectsAt(X + 1, Y + 1).First()) < order.IndexOf(Player));
        // IndexOf gives -1 for an object that is not listed, so this fails as well when the wall
        // is missing.
        Assert.True(order.IndexOf(wall) > order.IndexOf(Player));
    }

    [Fact]
    public void AFigureThatALowerFiguresReachStopsAtIsPlacedWhereTheMovedCameraShowsIt()
    {
        // The low figure's row comes first, and its reach into the tile ahead stops at the high figure.
        _ = AddMobile(X + 4, Y - 3);
        Mobile high = AddMobile(X + 5, Y - 2, z: 20);
        // This pass gives both figures screen positions for the old camera, which the next pass
        // has to replace.
        Rebuild();

        Player.Walker.DenyWalk(X - 3, Y, 0);
        Assert.Contains(high, Rebuild());
        // The player went 3 tiles down in X, which shifts the picture by (66, 66); a position kept
        // from the earlier pass would be off by that much.
        Assert.Equal(GameObject.ToScreen(high.X, high.Y, high.Z) - _camera.Offset - new Point(22, 22), high.RealScreenPosition);
    }

    [Fact]
    public void ARoofOverThePlayerFadesInStepsAndComesBack()
    {
        Static roof = Build(TileFlag.Roof, 3, X + 1, Y + 1, 20);
        Static attic = Build(TileFlag.Wall, 10, X + 3, Y, 22);
        Static wall = Build(TileFlag.Wall, 20, X + 3, Y);
        roof.AlphaHue = attic.AlphaHue = 255;
        // The player has not moved since the roof was built, so the ceiling is worked out again by
        // force.
        _list.Ceiling.Update(force: true);

        Assert.Contains(roof, Rebuild());
        // One pass takes 25 from the full 255, for the roof and for the wall standing above its
        // height alike.
        Assert.Equal((230, 230), (roof.AlphaHue, attic.AlphaHue));
        // From 230, nine passes leave 5 and the tenth reaches 0, at which point the objects drop
        // out of the list. The wall standing on the ground stays.
        List<GameObject> inside = Rebuild(times: 10);
        Assert.Equal((false, false, true), (inside.Contains(roof), inside.Contains(attic), inside.Contains(wall)));

        Player.Walker.DenyWalk(X - 3, Y, 0);
        Assert.Contains(roof, Rebuild());
        // The way back starts from 0 with the same step of 25, and the roof is listed again from
        // the first pass on.
        Assert.Equal(25, roof.AlphaHue);
    }

    [Fact]
    public void OnlyGroundOverTheHeadLimitsWhatIsDrawnAtAll()
    {
        // 127 is the highest value of a signed byte, so no object is cut off by height here.
        Assert.Equal((127, 127), (_list.Ceiling.MaxZ, _list.Ceiling.MaxGroundZ));
        Player.Walker.DenyWalk(X, Y, -20);
        // The ceiling follows the player's new height during the pass, so no forced update is
        // needed after a move.
        Rebuild();
        Assert.Equal((-4, -4), (_list.Ceiling.MaxZ, _list.Ceiling.MaxGroundZ));
    }

    [Fact]
    public void LeavesOutWhatIsTooHighInternalOrOutOfSeason()
    {
        // The limit is on the top of the object: 120 + 30 = 150 is left out, while 120 + 29 = 149
        // is kept. At z 120 they are lifted 480 pixels, which brings tiles 24 and 26 rows down
        // back into the picture.
        Static tooHigh = Build(TileFlag.Wall, 30, X + 12, Y + 12, 120);
        Static justLowEnough = Build(TileFlag.Wall, 29, X + 13, Y + 13, 120);
        Static marker = Build(TileFlag.Internal, 0, X + 2, Y);
        Static leaves = Build(TileFlag.Foliage, 0, X + 3, Y);
        Static sail = Build(TileFlag.Foliage | TileFlag.MultiMovable, 0, X + 4, Y);
        Static[] all = [tooHigh, justLowEnough, marker, leaves, sail];

        // Intersect keeps the order of its first sequence, so the expected arrays follow the order
        // of all and not the drawing order.
        Assert.Equal([justLowEnough, leaves, sail], all.Intersect(Rebuild()));
        World.Season = Seasons.Winter;
        // Winter takes away foliage, except where the tile is also flagged MultiMovable.
        Assert.Equal([justLowEnough, sail], all.Intersect(Rebuild()));
    }

    [Fact]
    public void ACrownThinsOnlyWhileItHidesThePlayer()
    {
        Static crown = PlantTree(X + 2, Y + 2);
        Static aside = PlantTree(X + 6, Y - 1);
        // Going from 255 to 76 in steps of 25 takes eight passes, so twelve are enough for the
        // crown to settle, and also to come back below.
        Rebuild(times: 12);
        Assert.Equal((76, 255), (crown.AlphaHue, aside.AlphaHue));

        // The player now stands in front of the crown, two tiles further in both X and Y, so it no
        // longer covers the figure.
        Player.Walker.DenyWalk(X + 4, Y + 4, 0);
        Rebuild(times: 12);
        Assert.Equal(255, crown.AlphaHue);
    }

    [Fact]
    public void ATreeBelowThePictureIsListedWhileItsTopShows()
    {
        Static crown = PlantTree(X + 8, Y + 8);
        Assert.Contains(crown, Rebuild());
        // The tile itself lies below the picture, so only the height of the art can have brought
        // the crown into the list.
        Assert.True(crown.RealScreenPosition.Y > _camera.MaxPixel.Y);
    }

    [Fact]
    public void SpeechOfAMobileOutOfViewStaysShownButALabelLeftBehindDoesNot()
    {
        // Thirty tiles along the screen's row put the crier 660 pixels to the right of the player.
        Mobile crier = AddMobile(X + 15, Y - 15);
        crier.AddMessage(MessageType.Regular, "Hear ye", TEXT_TYPE.OBJECT);
        Static wall = Build(TileFlag.Wall, 20, X, Y - 5);
        Assert.DoesNotContain(crier, Rebuild());
        // An object counts as shown when its UseInRender equals the Index of the last pass. The
        // crier gets that mark for its speech although it is not listed; the wall gets it by being
        // listed.
        Assert.Equal((_list.Index, _list.Index), (crier.UseInRender, wall.UseInRender));

        Player.Walker.DenyWalk(X - 20, Y + 20, 0);
        for (int i = 0; i < 100; i++)
        {
            Rebuild();
            // The wall keeps its old mark once it is out of view. The mark must not meet the Index
            // again as that changes from pass to pass, or a label left behind would reappear.
            Assert.NotEqual(_list.Index, wall.UseInRender);
        }
    }

    [Fact]
    public void ACorpseOutOfViewKeepsItsTextsShownWhileItIsOne()
    {
        Item laidOut = AddItem(Item.CorpseGraphic, X + 15, Y - 15);
        Item turned = AddItem(0x0E3D, X + 16, Y - 16);
        Item equipped = AddItem(0x0E3D, X + 17, Y - 17);

        // An equipping packet sets the graphic alone.
        (turned.Graphic, equipped.Graphic) = (Item.CorpseGraphic, Item.CorpseGraphic);
        // Only one of the two goes through the usual check; the other has nothing but its graphic
        // to tell that it is a corpse.
        turned.CheckGraphicChange();
        Item[] corpses = [laidOut, turned, equipped];
        foreach (Item corpse in corpses)
        {
            corpse.AddMessage(MessageType.Regular, "Loot", TEXT_TYPE.OBJECT);
        }

        Assert.Empty(Rebuild().Intersect(corpses));
        Assert.All(corpses, corpse => Assert.Equal(_list.Index, corpse.UseInRender));
        Point before = laidOut.RealScreenPosition;
        Player.Walker.DenyWalk(X - 1, Y, 0);
        Rebuild();
        // A player one tile lower in X moves everything else by (22, 22), so the corpse's position
        // is kept up to date although it is never listed here.
        Assert.Equal(before + new Point(22, 22), laidOut.RealScreenPosition);

        // Destroyed, or no longer a corpse, an item is not placed again: its texts stay hidden.
        equipped.Graphic = 0x0E3D;
        World.RemoveItem(laidOut.Serial, forceRemove: true);
        Rebuild();
        // Rebuild has already run, so the marks are compared with the Index of the pass after the
        // removal.
        Assert.Equal((true, false, false), (turned.UseInRender == _list.Index, laidOut.UseInRender == _list.Index, equipped.UseInRender == _list.Index));
    }

    [Fact]
    public void WhatStandsHighOverGroundBelowThePictureIsListed()
    {
        (int x, int y) = (X + 12, Y + 12);
        // The tile lies 24 rows, or 528 pixels, below the player, and z 100 lifts the tower by
        // 400, leaving it 128 below the player and inside the picture.
        Static tower = Build(TileFlag.Wall, 0, x, y, 100);
        Mobile flier = AddMobile(x + 1, y, z: 100);
        List<GameObject> listed = Rebuild();

        Assert.DoesNotContain(ObjectsAt(x, y).OfType<Land>().Single(), listed);
        Assert.Equal((true, true), (listed.Contains(tower), listed.Contains(flier)));

        // Landed, the flier is below the picture, and its leaving takes back nothing that the tower reaches.
        flier.SetPosition(x, y, 0);
        flier.AddToTile();
        // The tuple is evaluated from left to right, so the pass runs before Objects is read for
        // the flier.
        Assert.Equal((true, false), (Rebuild().Contains(tower), _list.Objects.Contains(flier)));
    }

    [Fact]
    public void ACellHoldsMoversUntilAWalkFindsThemGone()
    {
        (int x, int y) = (X + 12, Y + 12);
        // GetChunk takes tile coordinates, while ReachOf takes the cell within the chunk: tile
        // (167, 130) is cell (7, 2).
        Chunk chunk = World.Map!.GetChunk(x, y)!;
        Mobile walker = AddMobile(x, y);
        Item crate = AddItem(0x0E3D, x, y);
        Assert.True(chunk.ReachOf(x % 8, y % 8).HoldsMovers);

        // Eight tiles on is the same cell of the next chunk, which is why the last check on the
        // walker uses the same remainders.
        walker.SetPosition(x + 8, y, 0);
        walker.AddToTile();
        Rebuild();
        // The crate still lies in the cell, so the walker's leaving alone must not clear it.
        Assert.True(chunk.ReachOf(x % 8, y % 8).HoldsMovers);

        crate.Destroy();
        // The cell is cleared by the pass that walks it and finds no mover left, so the check
        // needs a pass after the removal.
        Rebuild();
        Assert.False(chunk.ReachOf(x % 8, y % 8).HoldsMovers);
        Assert.True(World.Map.GetChunk(x + 8, y)!.ReachOf(x % 8, y % 8).HoldsMovers);

        // A walk cut short by what is too high to list has not seen the flier above it.
        Build(TileFlag.Wall, 30, x, y + 1, 120);
        AddMobile(x, y + 1, z: 125);
        Rebuild();
        Assert.True(chunk.ReachOf(x % 8, (y + 1) % 8).HoldsMovers);
    }

    [Fact]
    public void UnderARoofTheRoofsBelowThePictureFadeToo()
    {
        Build(TileFlag.Roof, 3, X + 1, Y + 1, 20);
        Static far = Build(TileFlag.Roof, 0, X + 12, Y + 12);
        far.AlphaHue = 255;
        _list.Ceiling.Update(force: true);

        Assert.DoesNotContain(far, Rebuild(times: 3));
        // Three passes of 25 bring 255 to 180, although the roof is outside the picture and not
        // listed.
        Assert.Equal(180, far.AlphaHue);
    }

    [Fact]
    public void ASeasonThatTurnsArtIntoARoofFadesItBelowThePicture()
    {
        const ushort WinterArt = 3239, SpringArt = 3204;
        // This is a reference into the table shared by the whole process, so assigning to spring
        // changes the tile data of that graphic for every user until it is restored.
        ref StaticTiles spring = ref TileDataLoader.Instance.StaticData[SpringArt];
        StaticTiles kept = spring;
        try
        {
            spring = new StaticTiles((ulong)TileFlag.Roof, byte.MaxValue, 0, 0, 0, 0, 0, 0, "");
            Build(TileFlag.Roof, 3, X + 1, Y + 1, 20);
            Static far = Put(Static.Create(WinterArt, 0), X + 12, Y + 12);
            far.AlphaHue = 255;
            _list.Ceiling.Update(force: true);
            Rebuild(times: 3);
            // The winter graphic is not flagged as a roof, so three passes leave it at full
            // strength.
            Assert.Equal(255, far.AlphaHue);

            World.ChangeSeason(Seasons.Spring, music: 0);
            Rebuild(times: 3);
            // The season has swapped the graphic for the one flagged above, and the passes since
            // then have taken 3 * 25.
            Assert.Equal((SpringArt, 180), (far.Graphic, far.AlphaHue));
        }
        finally
        {
            // Runs after a failed assertion too, so later tests find the table as it was.
            spring = kept;
        }
    }

    [Fact]
    public void AHeapOfCorpsesDoesNotOverflowTheStack()
    {
        for (int i = 0; i < 5000; i++)
        {
            // Even numbers go to (X + 3, Y) and odd ones to (X + 4, Y - 2), which piles 2,500
            // corpses on each of two nearby tiles. A walk that called itself for each of them
            // would go too deep, and a stack overflow ends the whole test process.
            AddItem(Item.CorpseGraphic, X + 3 + (i % 2), Y - (2 * (i % 2)));
        }

        Assert.Equal(5000, Rebuild().OfType<Item>().Count());
    }

    [Fact]
    public void ACrowdThatLeavesTheViewLeavesNoRoomBehindInTheList()
    {
        List<Item> crowd = [.. Enumerable.Range(0, 40_000).Select(i => AddItem(0x0EED, X + 3 + (i % 2), Y))];
        Assert.Equal(40_000, Rebuild(times: 2).OfType<Item>().Count());
        crowd.ForEach(item => World.RemoveItem(item.Serial, forceRemove: true));

        // Each pass measures its list by the last one, so by the third after the crowd has gone both are back to the least.
        Assert.Empty(Rebuild(times: 3).OfType<Item>());
        // Room counts two lists, each with a least size of 10,000.
        Assert.Equal(2 * 10_000, _list.Room);
    }

    [Fact]
    public void TheChunksBesideTheListedLandAreBuiltAheadOneAFrame()
    {
        int[,] blocks = MapLoader.Instance.MapBlocksSize;
        // Collects the four neighbours of each chunk with listed land: (155, 118) is in chunk (19,
        // 14) and gives (20, 14), (18, 14), (19, 15) and (19, 13). The cast to uint turns -1 into
        // a huge number, so one comparison drops both ends of the map.
        HashSet<(int, int)> beside =
        [
            .. from land in Rebuild().OfType<Land>()
               from step in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }
               let block = ((land.X / 8) + step.Item1, (land.Y / 8) + step.Item2)
               where (uint)block.Item1 < blocks[0, 0] && (uint)block.Item2 < blocks[0, 1]
               select block,
        ];

        int loaded = World.Map!.LoadedChunks.Count;
        for (int frame = 0; frame < 500; frame++)
        {
            Rebuild();
            // The range includes both ends: a pass may load one chunk or none, and the count must
            // not fall either.
            Assert.InRange(World.Map.LoadedChunks.Count - loaded, 0, 1);
            loaded = World.Map.LoadedChunks.Count;
        }

        // The first argument is the superset, so further loaded chunks are allowed but no
        // neighbour may be missing.
        Assert.Subset(World.Map.LoadedChunks.Select(chunk => (chunk.X, chunk.Y)).ToHashSet(), beside);
    }

    private static Static PlantTree(int x, int y)
    {
        // Takes the first foliage graphic that the sample village uses; First throws if there is
        // none.
        ushort crown = Village.Statics.Select(part => (ushort)part.Graphic)
            .First(graphic => TileDataLoader.Instance.GetStatic(graphic).IsFoliage);
        return Put(Static.Create(crown, 0), x, y);
    }

    private List<GameObject> Rebuild(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            // Time moves on before each pass, and the fading tests count on one step of 25 per
            // pass.
            Time.Ticks += 21;
            // The camera has to follow first, since the pass works with the bounds and offset this
            // sets.
            _camera.Follow(Player, Profile.GameWindowSize);
            _list.Rebuild(World.Map!, Player, Profile);
        }

        // Hands out a copy, so a list from an earlier call stays as it was while later passes run.
        return [.. _list.Objects];
    }
}
