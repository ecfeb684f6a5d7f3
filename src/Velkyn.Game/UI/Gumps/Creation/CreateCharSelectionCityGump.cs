/*
 * Lets the player pick a starting city on a map and then starts the creation. The constructor
 * chooses a first city, draws the map of its facet and adds one CityControl per city. Clicks
 * arrive in OnButtonClick: a marker's id leads to SetCity, which updates the description, facet
 * name and highlight, while the forward arrow passes the selected city and the profession to the
 * wizard.
 */
using Velkyn.Game.UI.Gumps.Login;

namespace Velkyn.Game.UI.Gumps.Creation;

/// <summary>The wizard's last page: a map of the starting cities, whose forward arrow sends the character.</summary>
public sealed class CreateCharSelectionCityGump : LoginScreenGump
{
    private const int BackButton = 0;
    private const int FinishButton = 1;
    private const int FirstCityButton = 2;
    private const int MapX = 62;
    private const int MapY = 54;
    private const int MapWidth = 383;
    private const int MapHeight = 384;
    private const ushort FirstFacetArt = 5593;

    /// <summary>The picture leaves out this many tiles at a facet's eastern end.</summary>
    private const int HiddenTiles = 2048;

    /// <summary>The position in an old list of the city that is offered first.</summary>
    private const int OldCapital = 3;

    private static readonly string[] FacetNames = ["Duskmere", "Brightmere", "Ashvale", "Korrin", "Hoshiro", "Vael Tor"];

    private readonly CharCreationGump _wizard;
    private readonly byte _selectedProfession;
    private readonly CityInfo[] _cities;
    private readonly List<CityControl> _cityControls = [];
    private readonly Label _facetName;
    private readonly HtmlControl _htmlControl;
    private CityInfo _selectedCity;

    /// <summary>The scene must have at least one city.</summary>
    public CreateCharSelectionCityGump(CharCreationGump wizard, byte profession, LoginScene scene)
    {
        (_wizard, _selectedProfession, _cities) = (wizard, profession, scene.Cities ?? []);
        // An old list needs at least four cities for position 3 to exist; a shorter one, or a list
        // in the new format, starts with its first city.
        _selectedCity = _cities[!CityInfo.IsNewFormat && _cities.Length > OldCapital ? OldCapital : 0];
        bool showsChoice = !QRVEnviroment.IsFarreach;

        AddMap();
        string facet = FacetNames[FacetOf(_selectedCity)];
        _facetName = AddAt(new Label(facet, isunicode: true, LightHue, font: 0, style: FontStyle.BlackBorder), 240, 440);
        _facetName.IsVisible = showsChoice && CityInfo.IsNewFormat;
        AddBackArrow(BackButton);
        AddForwardArrow(FinishButton);
        _htmlControl = new HtmlControl(452, 60, 175, 367, true, true, false, _selectedCity.Description, 0, true, 1);
        _htmlControl.IsVisible = showsChoice;
        Add(_htmlControl);

        foreach ((int index, CityInfo city) in _cities.Index())
        {
            // The id encodes the position in _cities, so SetCity can use it for both the cities
            // and the controls. Both lists must keep the same order.
            _cityControls.Add(new CityControl(city.City, MarkerOf(city), FirstCityButton + index) { IsVisible = showsChoice });
            Add(_cityControls[index]);
        }
    }

    /// <summary>Where on the screen a city is marked.</summary>
    public static Point MarkerOf(CityInfo city)
    {
        // These cities already carry screen coordinates, so only new ones are scaled from tiles.
        // An X of 65535 puts the marker at the origin.
        if (!city.IsNewCity)
        {
            return city.X == ushort.MaxValue ? Point.Zero : new Point(city.X, city.Y);
        }

        int[,] sizes = MapLoader.Instance.MapsDefaultSize;
        int facet = FacetOf(city);
        return new Point(
            MapX + Scale(sizes[facet, 0] - HiddenTiles, city.X, MapWidth), MapY + Scale(sizes[facet, 1], city.Y, MapHeight));
    }

    public override void OnButtonClick(int buttonID)
    {
        switch (buttonID)
        {
            case BackButton:
                // Profession 0 came through the trade page, one step back. Others skipped it, so
                // they go back two, to the professions.
                _wizard.StepBack(_selectedProfession == 0 ? 1 : 2);
                break;
            case FinishButton:
                // The city is set first because CreateCharacter reads the stored index. It is the
                // city's own Index, not its position in this list.
                _wizard.SetCity(_selectedCity.Index);
                _wizard.CreateCharacter(_selectedProfession);
                _wizard.IsVisible = false;
                break;
            case >= FirstCityButton:
                SetCity(buttonID - FirstCityButton);
                break;
        }
    }

    /// <summary>
    /// Facet numbers beyond the last name share that name: 7 becomes 5. This also keeps lookups by
    /// facet within the array.
    /// </summary>
    private static int FacetOf(CityInfo city) => (int)Math.Min(city.Map, FacetNames.Length - 1);

    private static int Scale(int size, int tile, int span)
    {
        // Returning early avoids dividing by zero, which a facet exactly as wide as the hidden
        // strip would cause.
        if (size <= 0)
        {
            return size;
        }

        // Works in whole percents: tile 1280 of 5120 is 25, and 25 * 383 / 100 gives 95. Tiles
        // past the end are held at 100 percent, the map's far edge, and 0 or 1 percent is returned
        // directly as pixels.
        int percent = Math.Min(tile * 100 / size, 100);
        return percent < 2 ? percent : percent * span / 100;
    }

    private void AddMap()
    {
        if (CityInfo.IsNewFormat)
        {
            Add(new GumpPic(MapX, MapY, (ushort)(FirstFacetArt + FacetOf(_selectedCity))));
            Add(new GumpPic(57, 49, 5599));
        }
        else
        {
            Add(new GumpPic(57, 49, 5528));
        }
    }

    private void SetCity(int position)
    {
        _selectedCity = _cities[position];
        _htmlControl.Text = _selectedCity.Description;
        _facetName.Text = FacetNames[FacetOf(_selectedCity)];
        for (int i = 0; i < _cityControls.Count; i++)
        {
            _cityControls[i].IsSelected = i == position;
        }
    }
}
