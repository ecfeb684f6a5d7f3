/*
 * Turns ellipsoids, capsules and triangles into pixels. Each method clips a bounding box to the
 * picture, solves for the surface at every pixel centre in it, and hands depth, normal and stuff
 * to Plot. Greater z is nearer to the viewer, and normals are passed on without being brought to
 * unit length.
 */
using System.Numerics;

namespace Velkyn.SampleWorld.Figures.Rendering;

/// <summary>A corner of a surface in picture space.</summary>
internal readonly record struct Vertex(Vector3 Point, Vector3 Normal);

public sealed partial class Studio
{
    /// <summary>Paints the unit sphere as the matrix carries it into picture space.</summary>
    internal void Ellipsoid(in Matrix4x4 shape, Stuff? stuff)
    {
        Matrix4x4.Invert(shape, out Matrix4x4 inverse);
        // The furthest the shape extends along x and y is the length of the matrix's first and
        // second columns, even when it is rotated.
        var reach = new Vector3(
            new Vector3(shape.M11, shape.M21, shape.M31).Length(), new Vector3(shape.M12, shape.M22, shape.M32).Length(), 0);
        // These are the steps in the sphere's own space for one pixel right, one pixel down and
        // one unit towards the viewer.
        Vector3 across = inverse.X.AsVector3(), down = inverse.Y.AsVector3(), ray = inverse.Z.AsVector3();
        float raySquared = ray.LengthSquared();
        Vector3 center = shape.Translation;

        (int left, int top, int right, int bottom) = Clip(center - reach, center + reach);
        // A box wholly outside the picture comes back with its right below its left or its bottom
        // below its top, so nothing is painted.
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                Vector3 origin = (across * (x + 0.5f - center.X)) + (down * (y + 0.5f - center.Y));
                float along = Vector3.Dot(origin, ray);
                float discriminant = (along * along) - (raySquared * (origin.LengthSquared() - 1));
                if (discriminant > 0)
                {
                    // Of the two places where the ray meets the sphere, the larger root is the
                    // nearer to the viewer. At the middle of a sphere of radius 2, raySquared and
                    // the discriminant are 0.25, which gives 0.5 / 0.25 = 2.
                    float depth = (MathF.Sqrt(discriminant) - along) / raySquared;
                    Vector3 hit = origin + (ray * depth);
                    // Going through the inverse's rows keeps the normal at right angles to the
                    // surface when the radii differ.
                    var normal = new Vector3(Vector3.Dot(hit, across), Vector3.Dot(hit, down), Vector3.Dot(hit, ray));
                    Plot(x, y, center.Z + depth, normal, stuff);
                }
            }
        }
    }

    /// <summary>Paints the solid that a sphere sweeps out while it moves and changes its radius.</summary>
    internal void Capsule(Vector3 from, float fromRadius, Vector3 to, float toRadius, Stuff? stuff)
    {
        Vector3 axis = to - from;
        float growth = toRadius - fromRadius;
        float spread = axis.AsVector2().LengthSquared() - (growth * growth);
        // At or below zero, one end's circle covers the other's in the picture, and the divisions
        // and root below would fail.
        if (spread < 0.01f)
        {
            // Seen end on, one sphere covers the shaft.
            Ellipsoid(Matrix4x4.CreateScale(fromRadius) * Matrix4x4.CreateTranslation(from), stuff);
            Ellipsoid(Matrix4x4.CreateScale(toRadius) * Matrix4x4.CreateTranslation(to), stuff);
            return;
        }

        // Shifts the choice towards the end nearer to the viewer; it is 0 when both ends are
        // equally deep.
        float lean = axis.Z / MathF.Sqrt(spread * (spread + (axis.Z * axis.Z)));
        var reach = new Vector3(Math.Max(fromRadius, toRadius));
        (int left, int top, int right, int bottom) = Clip(Vector3.Min(from, to) - reach, Vector3.Max(from, to) + reach);
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                // Of all the swept spheres, find the one whose surface is nearest to the viewer at this pixel.
                var offset = new Vector2(x + 0.5f - from.X, y + 0.5f - from.Y);
                // The share of the way along the axis at which the sphere bulges most at this
                // pixel. With radius 3 throughout, an axis of (10, 0) and an offset of (5, 2), it
                // is 0.5, and room is 9 - 29 + 25 = 5.
                float widest = ((fromRadius * growth) + Vector2.Dot(offset, axis.AsVector2())) / spread;
                float room = (fromRadius * fromRadius) - offset.LengthSquared() + (widest * widest * spread);
                // Clamping to the ends gives the capsule its round caps. A negative room counts as
                // 0 only for the root; the test below still rejects that pixel.
                float share = Math.Clamp(widest + (lean * MathF.Sqrt(Math.Max(room, 0))), 0, 1);
                float bulgeSquared = room - (spread * (share - widest) * (share - widest));
                if (bulgeSquared > 0)
                {
                    float bulge = MathF.Sqrt(bulgeSquared);
                    Plot(x, y, from.Z + (axis.Z * share) + bulge, new Vector3(offset - (axis.AsVector2() * share), bulge), stuff);
                }
            }
        }
    }

    /// <summary>Paints a smoothly shaded triangle, whichever of its sides shows.</summary>
    internal void Triangle(in Vertex a, in Vertex b, in Vertex c, Stuff? stuff)
    {
        Vector3 ab = b.Point - a.Point, ac = c.Point - a.Point;
        // Twice the signed area in the picture; its sign tells which way round the corners run.
        // Triangles seen edge on are dropped, as the weights divide by it.
        float area = (ab.X * ac.Y) - (ab.Y * ac.X);
        if (Math.Abs(area) < 1e-5f)
        {
            return;
        }

        (int left, int top, int right, int bottom) =
            Clip(Vector3.Min(a.Point, Vector3.Min(b.Point, c.Point)), Vector3.Max(a.Point, Vector3.Max(b.Point, c.Point)));
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                float dx = x + 0.5f - a.Point.X, dy = y + 0.5f - a.Point.Y;
                float toB = ((dx * ac.Y) - (dy * ac.X)) / area, toC = ((ab.X * dy) - (ab.Y * dx)) / area;
                // The small tolerance keeps rounding from leaving gaps along an edge that two
                // triangles share.
                if (toB >= -1e-4f && toC >= -1e-4f && toB + toC <= 1.0001f)
                {
                    Vector3 normal = (a.Normal * (1 - toB - toC)) + (b.Normal * toB) + (c.Normal * toC);
                    Plot(x, y, a.Point.Z + (ab.Z * toB) + (ac.Z * toC), area < 0 ? -normal : normal, stuff);
                }
            }
        }
    }

    /// <summary>The pixels whose centres lie inside a box.</summary>
    private (int Left, int Top, int Right, int Bottom) Clip(Vector3 least, Vector3 most) => (
        Math.Max(0, (int)(least.X + 0.5f)),
        Math.Max(0, (int)(least.Y + 0.5f)),
        Math.Min(_width - 1, (int)(most.X - 0.5f)),
        Math.Min(_height - 1, (int)(most.Y - 0.5f)));
}
