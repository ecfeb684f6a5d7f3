/*
 * Turns faces into a picture in three steps. The constructor projects all corners to find the
 * picture's size and allocates the sample buffers; Paint then draws each face into them, and
 * Resolve reduces each block of four samples to one pixel. The buffers for colour and nearness are
 * shared by all faces and are not reset, so an instance serves one painting. The list must hold at
 * least one face, as the size comes from a maximum and a minimum.
 */
using System.Numerics;
using SkiaSharp;

namespace Velkyn.SampleWorld.Painting;

/// <summary>Draws the faces of a <see cref="Model"/> through a depth buffer, with four samples to a pixel.</summary>
internal sealed class Rasterizer
{
    private const int HalfTile = 22;
    private const int PixelsPerUnit = 4;
    private const int Samples = 2;

    /// <summary>Keeps samples that lie exactly on an edge, so that pieces on neighbouring tiles leave no seam.</summary>
    private const float Slack = 0.002f;

    /// <summary>
    /// Brings heights to the same measure as x and y, so that normals and angles come out right: 8
    /// units of height become 1.
    /// </summary>
    private static readonly Vector3 TrueScale = new(1, 1, 1 / Model.UnitsPerTile);
    /// <summary>
    /// The line of sight: a step of (1, 1, 11) projects to no movement on screen, since 44 pixels
    /// down and 11 * 4 up cancel out.
    /// </summary>
    private static readonly Vector3 ToViewer = new Vector3(1, 1, 2f * HalfTile / PixelsPerUnit) * TrueScale;

    private readonly List<Face> _faces;
    private readonly int _width;
    private readonly int _height;
    private readonly SKColor[] _colors;
    private readonly float[] _nearness;

    public Rasterizer(List<Face> faces)
    {
        Vector2[] points = [.. faces.SelectMany(face => face.Corners).Select(Project)];
        _faces = faces;
        // Doubling the farthest reach keeps the tile's middle in the centre. Corners at 22 to
        // either side give 44, and the slack stops a rounding error from adding columns.
        _width = 2 * (int)MathF.Ceiling(points.Max(point => Math.Abs(point.X)) - Slack);
        // The bottom edge is the tile's lowest corner, 44 below its top one. A full box 8 units
        // high reaches up to -32, which gives 76.
        _height = (2 * HalfTile) - (int)MathF.Floor(points.Min(point => point.Y) + Slack);
        _colors = new SKColor[_width * _height * Samples * Samples];
        _nearness = new float[_colors.Length];
        Array.Fill(_nearness, float.MinValue);
    }

    public Picture Paint()
    {
        _faces.ForEach(Draw);
        return new Picture(_width, _height).Shade((x, y, _) => Resolve(x, y));
    }

    /// <summary>
    /// Has no constant term, so it works for edges as well as for points.
    /// </summary>
    private static Vector2 Project(Vector3 point) =>
        new((point.X - point.Y) * HalfTile, ((point.X + point.Y) * HalfTile) - (point.Z * PixelsPerUnit));

    /// <summary>
    /// The normal is turned towards the viewer, so the order of the two edges does not matter. A
    /// face that looks straight up gets 0.8 + (1.08 - 0.8), which is Sun.Top.
    /// </summary>
    private static float LightOn(Face face)
    {
        const float Ambient = 0.8f;
        Vector3 normal = Vector3.Normalize(Vector3.Cross(face.Along * TrueScale, face.Up * TrueScale));
        normal *= Vector3.Dot(normal, ToViewer) < 0 ? -1 : 1;
        return Ambient + Vector3.Dot(normal, new Vector3(Sun.East, Sun.South, Sun.Top) - new Vector3(Ambient));
    }

    private void Draw(Face face)
    {
        Vector2 corner = (Project(face.Corner) + new Vector2(_width / 2, _height - (2 * HalfTile))) * Samples;
        Vector2 along = Project(face.Along) * Samples, up = Project(face.Up) * Samples;
        // Signed, and about zero for a face seen edge-on, which is skipped because the area is a
        // divisor below.
        float area = Vector2.Cross(along, up);
        if (Math.Abs(area) < Slack)
        {
            return;
        }

        float light = LightOn(face);
        Vector2 min = corner + Vector2.Min(along, Vector2.Zero) + Vector2.Min(up, Vector2.Zero);
        Vector2 max = corner + Vector2.Max(along, Vector2.Zero) + Vector2.Max(up, Vector2.Zero);
        for (int y = Math.Max((int)min.Y, 0); y < Math.Min(max.Y, _height * Samples); y++)
        {
            for (int x = Math.Max((int)min.X, 0); x < Math.Min(max.X, _width * Samples); x++)
            {
                Vector2 offset = new Vector2(x + 0.5f, y + 0.5f) - corner;
                // Solves offset = a * along + b * up for the two shares: the cross product with
                // one edge cancels that edge's part.
                Sample(face, Vector2.Cross(offset, up) / area, Vector2.Cross(along, offset) / area, light,
                    (y * _width * Samples) + x);
            }
        }
    }

    private void Sample(Face face, float along, float up, float light, int index)
    {
        if (Math.Min(along, up) < -Slack || (face.IsTriangle ? along + up : Math.Max(along, up)) > 1 + Slack)
        {
            return;
        }

        Vector3 point = face.Corner + (face.Along * along) + (face.Up * up);
        // Points that share a place on screen differ by multiples of (1, 1, 11), so the larger x +
        // y is nearer.
        float nearness = point.X + point.Y;
        // Within the slack a later face wins, so a detail laid flat on a surface must be added
        // after it. A fully transparent colour leaves the nearness alone too, so what lies behind
        // shows through.
        if (nearness >= _nearness[index] - Slack
            && face.ColorAt(Math.Clamp(along, Slack, 1 - Slack), Math.Clamp(up, Slack, 1 - Slack)) is { Alpha: > 0 } color)
        {
            _nearness[index] = nearness;
            _colors[index] = color.Lit(light);
        }
    }

    private SKColor Resolve(int x, int y)
    {
        SKColor mean = SKColors.Empty;
        int covered = 0;
        for (int sample = 0; sample < Samples * Samples; sample++)
        {
            SKColor color =
                _colors[(((y * Samples) + (sample / Samples)) * _width * Samples) + (x * Samples) + (sample % Samples)];
            if (color.Alpha > 0)
            {
                // A running mean of the covered samples: the shares are 1, 1/2, 1/3 and 1/4, and
                // the first replaces the empty colour entirely.
                mean = mean.Mix(color, 1f / ++covered);
            }
        }

        // A pixel needs two of its four samples, otherwise it stays transparent.
        return 2 * covered >= Samples * Samples ? mean : SKColors.Empty;
    }
}
