using System.Numerics;

namespace Velkyn.SampleWorld.Figures.Rendering;

/// <summary>A point on a chain of capsules, with the chain's radius there.</summary>
public readonly record struct Knot(Vector3 Point, float Radius)
{
    public Knot(float x, float y, float z, float radius) : this(new Vector3(x, y, z), radius)
    {
    }
}

/// <summary>An ellipse given by its centre and two half axes; a row of them outlines a trunk, a skirt or a blade.</summary>
public readonly record struct Ring(Vector3 Center, Vector3 Side, Vector3 Front)
{
    /// <summary>A level ring at height <paramref name="y"/>, moved ahead by <paramref name="z"/>.</summary>
    public Ring(float y, float halfWidth, float halfDepth, float z = 0)
        : this(new Vector3(0, y, z), new Vector3(halfWidth, 0, 0), new Vector3(0, 0, halfDepth))
    {
    }

    public Ring In(in Matrix4x4 frame) =>
        new(Vector3.Transform(Center, frame), Vector3.TransformNormal(Side, frame), Vector3.TransformNormal(Front, frame));
}

/// <summary>Paints solids of one stuff in one frame of reference. Without any stuff they only hide what is behind.</summary>
public readonly struct Brush(Studio studio, Matrix4x4 toPicture, Stuff? stuff)
{
    /// <summary>In pixels; anything thinner would fall apart into dots.</summary>
    private const float ThinnestRadius = 0.55f;

    private readonly float _scale = toPicture.X.AsVector3().Length();

    /// <summary>Whether the picture is large enough for fine detail.</summary>
    public bool IsCloseUp => _scale >= Studio.CloseUp;

    /// <summary>This brush and its mirror image, for whatever comes in pairs.</summary>
    public Brush[] BothSides => [this, In(Matrix4x4.CreateScale(-1, 1, 1))];

    public Brush In(in Matrix4x4 frame) => new(studio, frame * toPicture, stuff);

    public Brush With(Stuff? other) => new(studio, toPicture, other);

    public Brush Ball(Vector3 center, Vector3 radii)
    {
        radii = Vector3.Max(radii, new Vector3(ThinnestRadius / _scale));
        studio.Ellipsoid(Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(center) * toPicture, stuff);
        return this;
    }

    public Brush Ball(Vector3 center, float radius) => Ball(center, new Vector3(radius));

    public Brush Chain(params ReadOnlySpan<Knot> knots)
    {
        for (int i = 1; i < knots.Length; i++)
        {
            studio.Capsule(
                Vector3.Transform(knots[i - 1].Point, toPicture),
                Math.Max(knots[i - 1].Radius * _scale, ThinnestRadius),
                Vector3.Transform(knots[i].Point, toPicture),
                Math.Max(knots[i].Radius * _scale, ThinnestRadius),
                stuff);
        }

        return this;
    }

    /// <summary>Stretches a skin over rings.</summary>
    /// <param name="folds">How deep the cloth is pleated at the last ring, as a share of its radius.</param>
    /// <param name="arc">The share of each ring that is covered, around its back.</param>
    public Brush Loft(ReadOnlySpan<Ring> rings, float folds = 0, float arc = 1)
    {
        const int Pleats = 9;
        int sides = (IsCloseUp ? 3 : 1) * (folds > 0 ? 3 * Pleats : 10);
        int columns = sides + 1;
        Span<Vector3> grid = stackalloc Vector3[rings.Length * columns];
        for (int column = 0; column < columns; column++)
        {
            float around = ((float)column / sides) - 0.5f;
            (float sin, float cos) = MathF.SinCos(around * arc * MathF.Tau);
            float pleat = folds * MathF.Sin((around * Pleats * MathF.Tau) + (2 * sin)) / (rings.Length - 1);
            for (int row = 0; row < rings.Length; row++)
            {
                Ring ring = rings[row];
                grid[(row * columns) + column] = ring.Center + (((ring.Side * sin) - (ring.Front * cos)) * (1 + (pleat * row)));
            }
        }

        return Sheet(grid, columns);
    }

    /// <summary>Stretches a skin over a grid of points, given row by row.</summary>
    public Brush Sheet(ReadOnlySpan<Vector3> grid, int columns)
    {
        Span<Vertex> vertices = stackalloc Vertex[grid.Length];
        float handedness = MathF.Sign(toPicture.GetDeterminant());
        for (int i = 0; i < grid.Length; i++)
        {
            int column = i % columns;
            Vector3 across = grid[column < columns - 1 ? i + 1 : i] - grid[column > 0 ? i - 1 : i];
            Vector3 down = grid[i + columns < grid.Length ? i + columns : i] - grid[i >= columns ? i - columns : i];
            Vector3 normal = Vector3.TransformNormal(Vector3.Cross(across, down), toPicture);
            vertices[i] = new Vertex(Vector3.Transform(grid[i], toPicture), normal * (handedness / (normal.Length() + 1e-6f)));
        }

        for (int i = 0; i + columns < grid.Length; i++)
        {
            if (i % columns < columns - 1)
            {
                studio.Triangle(vertices[i], vertices[i + 1], vertices[i + columns], stuff);
                studio.Triangle(vertices[i + 1], vertices[i + columns + 1], vertices[i + columns], stuff);
            }
        }

        return this;
    }
}
