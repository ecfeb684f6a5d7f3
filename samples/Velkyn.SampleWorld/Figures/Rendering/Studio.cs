using System.Numerics;
using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Figures.Rendering;

/// <summary>A depth-tested canvas on which solids are set up and photographed, one layer of a figure at a time.</summary>
public sealed partial class Studio
{
    private const float Far = -10000;

    private readonly int _width;
    private readonly int _height;
    private readonly int _anchorX;
    private readonly int _anchorY;
    private readonly float _scale;
    private readonly float[] _depth;
    private readonly float[] _maskDepth;
    private readonly Vector3[] _normals;
    private readonly Stuff?[] _stuffs;
    private int _left = int.MaxValue, _top = int.MaxValue, _right, _bottom;

    /// <param name="scale">Pixels to a unit of the model.</param>
    public Studio(int width, int height, int anchorX, int anchorY, float scale)
    {
        (_width, _height, _anchorX, _anchorY, _scale) = (width, height, anchorX, anchorY, scale);
        _depth = new float[width * height];
        _maskDepth = new float[width * height];
        _normals = new Vector3[width * height];
        _stuffs = new Stuff?[width * height];
        ClearMask();
    }

    /// <summary>A brush for a model (x to its left, y up, z ahead) turned to the left and seen from above, in degrees.</summary>
    public Brush View(float turn, float elevation) => new(
        this,
        Matrix4x4.CreateRotationY(float.DegreesToRadians(-turn))
            * Matrix4x4.CreateRotationX(float.DegreesToRadians(elevation))
            * Matrix4x4.CreateScale(_scale, -_scale, _scale)
            * Matrix4x4.CreateTranslation(_anchorX, _anchorY, 0),
        Stuff.Skin);

    /// <summary>Photographs what was painted, cut to its bounds, and clears it away.</summary>
    public Sprite Take()
    {
        int width = Math.Max(0, _right - _left), height = Math.Max(0, _bottom - _top);
        ushort[] pixels = new ushort[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (_stuffs[((_top + y) * _width) + _left + x] is { } stuff)
                {
                    pixels[(y * width) + x] = stuff.Under(LightAt(_left + x, _top + y, stuff));
                }
            }
        }

        var image = new Image16(width, height, pixels);
        Sprite sprite = width == 0 ? new(image, 0, 0) : new(image, _anchorX - _left, _anchorY - _top);
        Reset(from: _maskDepth, to: _depth);
        return sprite;
    }

    /// <summary>Makes what was painted invisible, while it goes on hiding whatever is painted behind it.</summary>
    public void Mask() => Reset(from: _depth, to: _maskDepth);

    public void ClearMask()
    {
        Array.Fill(_depth, Far);
        Array.Fill(_maskDepth, Far);
    }

    private void Reset(float[] from, float[] to)
    {
        for (int y = _top; y < _bottom; y++)
        {
            int start = (y * _width) + _left;
            Array.Copy(from, start, to, start, _right - _left);
            Array.Clear(_stuffs, start, _right - _left);
        }

        (_left, _top, _right, _bottom) = (int.MaxValue, int.MaxValue, 0, 0);
    }

    private void Plot(int x, int y, float depth, Vector3 normal, Stuff? stuff)
    {
        int index = (y * _width) + x;
        if (depth > _depth[index])
        {
            _depth[index] = depth;
            _normals[index] = Vector3.Normalize(normal);
            _stuffs[index] = stuff;
            (_left, _top) = (Math.Min(_left, x), Math.Min(_top, y));
            (_right, _bottom) = (Math.Max(_right, x + 1), Math.Max(_bottom, y + 1));
        }
    }
}
