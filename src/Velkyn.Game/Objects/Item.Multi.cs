namespace Velkyn.Game.Objects;

public sealed partial class Item
{
    public bool IsMulti
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                MultiInfo = null;
                MultiDistanceBonus = 0;
            }
        }
    }

    /// <summary>The graphic that a multi item shows itself, beside its parts.</summary>
    public ushort MultiGraphic { get; private set; }

    /// <summary>Whether the parts must be built anew at the next graphic check.</summary>
    public bool WantUpdateMulti { get; set; } = true;

    /// <summary>The parts' offsets from the item: X and Y hold the smallest, Width and Height the largest.</summary>
    public Rectangle? MultiInfo { get; private set; }

    /// <summary>How many tiles the parts reach beyond the item.</summary>
    public int MultiDistanceBonus { get; private set; }

    /// <summary>Builds the item's parts from the game's multi data.</summary>
    public void LoadMulti()
    {
        House house = PrepareHouse();
        WantUpdateMulti = false;

        Point min = default;
        Point max = default;
        bool isFirst = true;
        foreach (MultiComponent record in MultiLoader.Instance.GetComponents(Graphic))
        {
            min = new Point(Math.Min(min.X, record.X), Math.Min(min.Y, record.Y));
            max = new Point(Math.Max(max.X, record.X), Math.Max(max.Y, record.Y));
            if (record.IsVisible)
            {
                AddPart(house, record);
            }
            else if (isFirst)
            {
                MultiGraphic = record.Graphic;
            }

            isFirst = false;
        }

        MultiInfo = new Rectangle(min.X, min.Y, max.X, max.Y);
        MultiDistanceBonus = Math.Max(Math.Max(-min.X, max.X), Math.Max(-min.Y, max.Y));
        World.HouseManager.KeepWithinBounds(Serial);

        MiniMapGump.Refresh();
        if (World.HouseManager.EntityIntoHouse(Serial, World.Player))
        {
            Client.GetScene<GameScene>()?.UpdateMaxDrawZ(force: true);
        }

        BoatMovingManager.ClearSteps(Serial);
    }

    private void RebuildMultiIfWanted()
    {
        if (!WantUpdateMulti)
        {
            return;
        }

        VykAssist.SignalAddMulti((ushort)(Graphic | 0x4000), X, Y);
        if (MultiDistanceBonus == 0 || World.HouseManager.IsHouseInRange(Serial, World.ClientViewRange))
        {
            LoadMulti();
            AllowedToDraw = MultiGraphic > 2;
        }
    }

    private House PrepareHouse()
    {
        if (World.HouseManager.TryGetHouse(Serial, out House? house))
        {
            house.ClearComponents();
            return house;
        }

        house = new House(Serial, 0, false);
        World.HouseManager.Add(Serial, house);
        return house;
    }

    private void AddPart(House house, MultiComponent record)
    {
        Multi part = house.Add(
            this, record.Graphic, Hue, new Point(record.X, record.Y), (sbyte)(Z + record.Z), isCustom: false,
            CUSTOM_HOUSE_MULTI_OBJECT_FLAGS.CHMOF_DONT_REMOVE);
        part.AlphaHue = byte.MaxValue;
    }
}
