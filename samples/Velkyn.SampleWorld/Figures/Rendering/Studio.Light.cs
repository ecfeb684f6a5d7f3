/*
 * Works out how bright a painted pixel is from the depths, normals and stuffs stored for the
 * picture. LightAt multiplies sunlight on the normal by the finish, the contour and the cast
 * shadow. These compare a pixel with its neighbours, so the solids must be painted before it is
 * called.
 */
using System.Numerics;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Figures.Rendering;

public sealed partial class Studio
{
    /// <summary>From this scale on, a picture is large enough to show the seams between solids.</summary>
    internal const float CloseUp = 3;

    private static readonly Vector3 Glint = Vector3.Normalize(Sun.Direction + Vector3.UnitZ);

    /// <summary>
    /// Twelve points spiral out over a disc of radius 1; the square root spreads them evenly by
    /// area instead of crowding them at the centre.
    /// </summary>
    private static readonly Vector2[] BlendOffsets =
    [
        .. Enumerable.Range(0, 12).Select(i => new Vector2(MathF.Cos(i * 2.4f), MathF.Sin(i * 2.4f)) * MathF.Sqrt((i + 1) / 12f)),
    ];

    private float LightAt(int x, int y, Stuff stuff)
    {
        float depth = DepthAt(x, y);
        Vector3 normal = stuff.Finish == Finish.Soft && _scale >= CloseUp
            ? BlendedNormal(x, y, stuff)
            : _normals[(y * _width) + x];

        float light = Sun.On(normal) + 0.04f;
        light *= stuff.Finish switch
        {
            Finish.Strands => 0.8f + (0.4f * Strand(normal)),
            Finish.Polished => 0.85f + (0.55f * MathF.Pow(Math.Max(0, Vector3.Dot(normal, Glint)), 14)),
            _ => 1,
        };
        return light * Contour(x, y, depth) * CastShadow(x, y, depth);
    }

    /// <summary>Streaks that run down a rounded surface like meridians.</summary>
    private float Strand(Vector3 normal) =>
        Noise.Smooth((MathF.Atan2(normal.X, normal.Z + 0.6f) + 4) * (_scale >= CloseUp ? 11 : 5), normal.Y + 2);

    /// <summary>Darkens the edge of anything that stands clear of what is behind it, more so away from the sun.</summary>
    private float Contour(int x, int y, float depth)
    {
        int reach = _scale >= CloseUp ? 2 : 1;
        float behind = depth - (2.6f * _scale);
        bool shadeSide = DepthAt(x + reach, y) < behind || DepthAt(x, y + reach) < behind;
        bool sunSide = DepthAt(x - reach, y) < behind || DepthAt(x, y - reach) < behind;
        return shadeSide ? 0.68f : sunSide ? 0.76f : 1;
    }

    /// <summary>
    /// Looks up and to the left at three distances for something nearer to the viewer, each hit
    /// costing 0.08. At scale 4 the first look goes 1 left and 2 up, and needs a lead of over 4.4.
    /// </summary>
    private float CastShadow(int x, int y, float depth)
    {
        float light = 1;
        for (float distance = 0.5f; distance < 2; distance += 0.5f)
        {
            int step = (int)(distance * _scale);
            if (DepthAt(x - (step / 2), y - step) > depth + ((0.5f + (1.2f * distance)) * _scale))
            {
                light -= 0.08f;
            }
        }

        return light;
    }

    private Vector3 BlendedNormal(int x, int y, Stuff stuff)
    {
        Vector3 sum = _normals[(y * _width) + x];
        foreach (Vector2 offset in BlendOffsets)
        {
            int nearX = x + (int)(offset.X * _scale), nearY = y + (int)(offset.Y * _scale);
            // The depth test must come first: outside the picture DepthAt gives Far, whereas the
            // raw index has no bounds check of its own.
            if (Math.Abs(DepthAt(nearX, nearY) - DepthAt(x, y)) < 1.6f * _scale && _stuffs[(nearY * _width) + nearX] == stuff)
            {
                sum += _normals[(nearY * _width) + nearX];
            }
        }

        return Vector3.Normalize(sum);
    }

    /// <summary>
    /// As unsigned numbers, negative coordinates become huge, so one comparison rejects both ends.
    /// </summary>
    private float DepthAt(int x, int y) => (uint)x < _width && (uint)y < _height ? _depth[(y * _width) + x] : Far;
}
