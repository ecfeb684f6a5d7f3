namespace Velkyn.Platform.Renderer;

/// <summary>The eight built-in sprite fonts, each loaded when it is first needed.</summary>
public static class Fonts
{
    public static SpriteFont Regular => field = Loaded(field, "regular_font");

    public static SpriteFont Bold => field = Loaded(field, "bold_font");

    public static SpriteFont Map1 => field = Loaded(field, "map1_font");

    public static SpriteFont Map2 => field = Loaded(field, "map2_font");

    public static SpriteFont Map3 => field = Loaded(field, "map3_font");

    public static SpriteFont Map4 => field = Loaded(field, "map4_font");

    public static SpriteFont Map5 => field = Loaded(field, "map5_font");

    public static SpriteFont Map6 => field = Loaded(field, "map6_font");

    // A sheet goes with the window that held it, so a second start loads its own.
    private static SpriteFont Loaded(SpriteFont? font, string name) =>
        font is { Texture.IsDisposed: false } ? font : SpriteFont.Create(name);
}
