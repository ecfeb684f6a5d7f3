using BenchmarkDotNet.Attributes;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Benchmarks.Micro;

/// <summary>
/// What the player's moves cost the assistant's model of the world beside much that it keeps: a step, a jump as at a
/// login elsewhere, a change of map and the look for the door ahead. Each must cost what it leaves or finds, not what is kept.
/// </summary>
public class AssistantSteps
{
    private const int Kept = 20_000;
    private const ushort Door = 0x0675;

    private PlayerData _player = null!;

    /// <summary>
    /// The player faces a door one tile east; the items lie beyond sight in a row behind it, the mobiles all about, and
    /// none of them leaves sight at a step.
    /// </summary>
    [GlobalSetup]
    public void Prepare() => Prepare(othersMap: 0, items: Kept);

    /// <summary>
    /// For the change of map: every mobile kept stands on the map the player goes to, but one; no items, which a change
    /// of map forgets all of.
    /// </summary>
    [IterationSetup(Target = nameof(MapChange))]
    public void PrepareMapChange()
    {
        Prepare(othersMap: 2, items: 0);
        CindervaneObjects.AddMobile(new VykMobile(0x10) { Map = 3 });
    }

    [GlobalCleanup]
    public void Stop() => CindervaneObjects.Reset();

    [Benchmark]
    public void StepThereAndBack()
    {
        _player.Position = new Point3D(101, 100, 0);
        _player.Position = new Point3D(100, 100, 0);
    }

    /// <summary>Far off and back: all the last sight is left, and the items, out of sight both times, stay.</summary>
    [Benchmark]
    public void JumpThereAndBack()
    {
        _player.Position = new Point3D(1000, 1000, 0);
        _player.Position = new Point3D(100, 100, 0);
    }

    [Benchmark]
    public VykItem? LookForTheDoorAhead() => _player.DoorAhead();

    [Benchmark]
    [InvocationCount(1)]
    public void MapChange() => _player.Map = 2;

    private void Prepare(byte othersMap, int items)
    {
        CindervaneObjects.Reset();
        _player = new PlayerData(1) { Body = 0x190, Position = new Point3D(100, 100, 0), Direction = Direction.East };
        CindervaneObjects.Player = _player;
        CindervaneObjects.AddMobile(_player);
        Put(new VykItem(0x40000001) { ItemID = Door }, 101, 100);
        for (uint i = 0; i < Kept; i++)
        {
            if (i < items)
            {
                Put(new VykItem(0x40010000 + i) { ItemID = 0x0EED }, 130 + (int)(i % 50), 100);
            }

            CindervaneObjects.AddMobile(new VykMobile(0x1000 + i) { Position = new Point3D(85 + (int)(i % 30), 85 + (int)(i / 30 % 30), 0), Map = othersMap });
        }

        MeasuredClient.Require(_player.DoorAhead()?.Serial == 0x40000001, "The door ahead was not found.");
        StepThereAndBack();
        MeasuredClient.Require(
            (CindervaneObjects.Items.Count, CindervaneObjects.Mobiles.Count) == (items + 1, Kept + 1), "A step forgot what it keeps in sight.");
    }

    private static void Put(VykItem item, int x, int y)
    {
        item.Amount = 1;
        CindervaneObjects.AddItem(item);
        item.Position = new Point3D(x, y, 0);
    }
}
