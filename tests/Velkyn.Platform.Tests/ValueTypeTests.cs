/*
 * Pins down the hashing and equality of the geometry value types, including the edge cases of
 * floats: NaN and negative zero.
 */
namespace Velkyn.Platform.Tests;

public sealed class ValueTypeTests
{
    [Fact]
    public void Points_rectangles_and_matrices_hash_by_xor_and_by_the_sum_of_their_floats()
    {
        Assert.Equal(-1, new Point(3, -4).GetHashCode()); // 0b011 ^ ...11100
        Assert.Equal(15, new Rectangle(1, 2, 4, 8).GetHashCode());
        // Xor cancels equal pairs, so 5 ^ 5 ^ 7 ^ 7 is 0, while the distinct bits of 1, 2, 4 and 8
        // above add up to 15.
        Assert.Equal(0, new Rectangle(5, 5, 7, 7).GetHashCode());

        // Four ones, each hashing to its bits 0x3F800000, and twelve zeros hashing to 0.
        Assert.Equal(unchecked((int)0xFE000000), Matrix.Identity.GetHashCode());
    }

    [Fact]
    public void A_vector_with_a_NaN_equals_nothing_not_even_itself()
    {
        Assert.False(new Vector2(float.NaN, 0) == new Vector2(float.NaN, 0));
        Assert.True(new Vector2(float.NaN, 0) != new Vector2(float.NaN, 0));
        Assert.False(new Vector3(0, float.NaN, 0) == new Vector3(0, float.NaN, 0));
        Assert.True(new Vector3(0, float.NaN, 0) != new Vector3(0, float.NaN, 0));
        Assert.False(new Vector4(0, 0, 0, float.NaN) == new Vector4(0, 0, 0, float.NaN));
        // Equals follows the operator here, unlike float.Equals, which holds NaN equal to itself.
        Assert.False(new Vector3(float.NaN, 1, 2).Equals(new Vector3(float.NaN, 1, 2)));

        Assert.True(new Vector2(0f, 1) == new Vector2(-0f, 1));
        // The two zeros differ in their sign bit but compare equal, so their hashes must match or
        // lookups in hashed collections would miss.
        Assert.Equal(new Vector3(0f, 1, 2).GetHashCode(), new Vector3(-0f, 1, 2).GetHashCode());
        Assert.True(new Vector4(new Vector3(1, 2, 3), 4) == new Vector4(1, 2, 3, 4));
        Assert.False(new Vector3(1, 2, 3) == new Vector3(1, 2, 4));
    }
}
