/*
 * Turns posed models into animation records, together with a text list that gives each body's
 * kind. Write calls Film for people, monsters and animals in turn; Film spreads the takes over
 * parallel workers, and FilmPeople or FilmAlone paints frame by frame and passes the sprites to
 * Add. Add encodes them into the one shared file, which is saved after the three calls have
 * returned.
 */
using Velkyn.SampleWorld.Figures.Models;
using Velkyn.SampleWorld.Figures.Posing;
using Velkyn.SampleWorld.Figures.Rendering;
using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Figures;

/// <summary>Films every body and wearable in every action and direction, and writes the animation files.</summary>
public sealed class AnimationFiles : IFileSet
{
    private const float DegreesPerDirection = 45;
    private const float Elevation = 24;

    /// <summary>
    /// One painted figure serves all the numbers in its row: the first row is filmed once for 400,
    /// 402, 605 and 607.
    /// </summary>
    private static readonly Person[] Persons =
    [
        new(People.Human, Physique.Man, Bodies.Man, Bodies.ManGhost, Bodies.ElfMan, Bodies.ElfManGhost),
        new(People.Human, Physique.Woman, Bodies.Woman, Bodies.WomanGhost, Bodies.ElfWoman, Bodies.ElfWomanGhost),
        new(People.Gargoyle, Physique.Man, Bodies.GargoyleMan, Bodies.GargoyleManGhost),
        new(People.Gargoyle, Physique.Woman, Bodies.GargoyleWoman, Bodies.GargoyleWomanGhost),
    ];

    private static readonly (ushort Body, Action<Brush, Gait> Paint)[] Beasts =
        [(Bodies.Horse, Animals.Horse), (Bodies.SaddledHorse, Animals.SaddledHorse), (Bodies.Wolf, Animals.Wolf)];

    private readonly IndexedFile _file = new() { LeadingPadding = AnimationFormat.LeadingPadding };

    public void Write(string directory)
    {
        Film(PeopleActions.ByGroup, FilmPeople);
        Film(PeopleActions.ByMonsterGroup, (shot, poses) => FilmAlone(shot, Bodies.Ogre, poses, People.Ogre));
        Film(AnimalActions.ByGroup, (shot, gaits) =>
            Array.ForEach(Beasts, beast => FilmAlone(shot, beast.Body, gaits, beast.Paint)));
        _file.Save(directory, "anim.mul", "anim.idx");

        string[] kinds =
        [
            $"{Bodies.Ogre} monster 0",
            .. Beasts.Select(beast => $"{beast.Body} animal 0"),
            .. Persons.SelectMany(person => person.Numbers).Select(body => $"{body} human 0"),
            .. Wardrobe.All.Select(wearable => $"{wearable.AnimId} equipment 0"),
        ];
        File.WriteAllText(Path.Combine(directory, "mobtypes.txt"), string.Join('\n', kinds) + '\n');
    }

    /// <summary>Films each different action once from each direction, however many groups show it.</summary>
    private static void Film<T>(T[][] actionsByGroup, Action<Shot, T[]> film)
    {
        // Arrays are grouped by reference, so groups share a take only if they hold the same array
        // object. If groups 3 and 7 do, each direction gives one take with Groups [3, 7]; equal
        // but separate arrays are filmed separately.
        var takes =
            from action in actionsByGroup.Index().GroupBy(entry => entry.Item, entry => entry.Index)
            from direction in Enumerable.Range(0, AnimationFormat.Directions)
            select (Frames: action.Key, Groups: action.ToArray(), Direction: direction);

        // Each worker gets a studio of its own and reuses it from take to take, so whatever a take
        // leaves in it, such as a mask, would carry over into the next.
        Parallel.ForEach(takes, () => new Studio(176, 176, anchorX: 88, anchorY: 132, scale: 1), (take, _, studio) =>
        {
            film(new Shot(studio, take.Groups, take.Direction), take.Frames);
            return studio;
        }, _ => { });
    }

    private void FilmAlone<T>(Shot shot, ushort body, T[] frames, Action<Brush, T> paint) =>
        Add(shot, [body], Array.ConvertAll(frames, frame =>
        {
            paint(shot.View, frame);
            return shot.Studio.Take();
        }));

    /// <summary>The client draws mount, body and equipment over each other, so each lacks what those before it hide.</summary>
    private void FilmPeople(Shot shot, Pose[] poses)
    {
        Studio studio = shot.Studio;
        // The keys are arrays compared by reference, so every pose must pass the same array
        // objects. That is why animIds is built once, before the loop: new arrays for each pose
        // would split a wearable's film into single frames.
        Dictionary<ushort[], List<Sprite>> films = [];
        void Keep(ushort[] numbers) => (films.GetValueOrDefault(numbers) ?? (films[numbers] = [])).Add(studio.Take());
        ushort[][] animIds = [.. Wardrobe.All.Select(wearable => new[] { wearable.AnimId })];

        foreach (Pose pose in poses)
        {
            var bones = new Skeleton(pose);
            if (pose.Mount is { } gait)
            {
                // The horse is painted only to hide what lies behind it. No sprite of it is kept
                // here, as its own film comes from Beasts.
                Animals.Horse(shot.View, gait);
                studio.Mask();
            }

            foreach (Person person in Persons)
            {
                person.Paint(Figure.Of(shot.View, bones, person.Physique));
                Keep(person.Numbers);
            }

            // The slimmer body, so that no gap opens between either body and a cloak behind it.
            People.Flesh(Figure.Of(shot.View, bones, Physique.Woman));
            studio.Mask();

            // The last call to Mask comes before this loop, so wearables are cut by the horse and
            // the body, not by one another.
            Figure wearer = Figure.Of(shot.View, bones, Physique.Either);
            foreach ((Wearable wearable, ushort[] animId) in Wardrobe.All.Zip(animIds))
            {
                wearable.Paint(wearer);
                Keep(animId);
            }

            // Otherwise this pose's outline would cut into the figures of the next pose, or of the
            // next take in the same studio.
            studio.ClearMask();
        }

        foreach ((ushort[] numbers, List<Sprite> frames) in films)
        {
            Add(shot, numbers, frames);
        }
    }

    private void Add(Shot shot, ushort[] bodies, IReadOnlyList<Sprite> frames)
    {
        // The frames are encoded once and the same bytes are filed for each pair of body and
        // group: four bodies in two groups make eight records.
        byte[] data = AnimationFormat.Encode(frames);
        foreach (ushort body in bodies)
        {
            foreach (int group in shot.Groups)
            {
                _file.Add(AnimationFormat.RecordOf(body, group, shot.Direction), data);
            }
        }
    }

    private sealed record Person(Action<Figure> Paint, Physique Physique, params ushort[] Numbers);

    private sealed record Shot(Studio Studio, int[] Groups, int Direction)
    {
        public Brush View => Studio.View(Direction * DegreesPerDirection, Elevation);
    }
}
