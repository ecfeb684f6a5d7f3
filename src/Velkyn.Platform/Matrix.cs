using System.Numerics;
using System.Runtime.CompilerServices;

namespace Velkyn.Platform;

/// <summary>A 4 x 4 matrix in row order; vectors multiply from the left, so the translation is in the last row.</summary>
public record struct Matrix(
    float M11, float M12, float M13, float M14,
    float M21, float M22, float M23, float M24,
    float M31, float M32, float M33, float M34,
    float M41, float M42, float M43, float M44)
{
    public static Matrix Identity => Unsafe.BitCast<Matrix4x4, Matrix>(Matrix4x4.Identity);

    /// <summary>The product m1 x m2; the result may be one of the inputs.</summary>
    public static void Multiply(in Matrix m1, in Matrix m2, out Matrix result) =>
        result = Unsafe.BitCast<Matrix4x4, Matrix>(Unsafe.BitCast<Matrix, Matrix4x4>(m1) * Unsafe.BitCast<Matrix, Matrix4x4>(m2));

    /// <summary>The sum of the sixteen floats' own hash codes.</summary>
    public override readonly int GetHashCode() => unchecked(
        M11.GetHashCode() + M12.GetHashCode() + M13.GetHashCode() + M14.GetHashCode()
        + M21.GetHashCode() + M22.GetHashCode() + M23.GetHashCode() + M24.GetHashCode()
        + M31.GetHashCode() + M32.GetHashCode() + M33.GetHashCode() + M34.GetHashCode()
        + M41.GetHashCode() + M42.GetHashCode() + M43.GetHashCode() + M44.GetHashCode());

    public override readonly string ToString() =>
        $"{{M11:{M11} M12:{M12} M13:{M13} M14:{M14}}} {{M21:{M21} M22:{M22} M23:{M23} M24:{M24}}} "
        + $"{{M31:{M31} M32:{M32} M33:{M33} M34:{M34}}} {{M41:{M41} M42:{M42} M43:{M43} M44:{M44}}}";
}
