namespace Velkyn.Game.Objects.Animation;

/// <summary>Where a standing frame is bent at waist and knees to make it sit, so that clothes bend where the body does.</summary>
internal readonly struct SeatedPose(int bodyTop, int bodyHeight)
{
    private const float Waist = 0.35f, Knees = 0.6f, Feet = 0.94f;

    private readonly int _waistY = bodyTop + (int)(bodyHeight * Waist);
    private readonly int _kneesY = bodyTop + (int)(bodyHeight * Knees);

    /// <summary>The fractions of the body's own frame at which its three bands end.</summary>
    public static Vector3 BodyBands => new(Waist, Knees, Feet);

    /// <summary>The pose of a body of ordinary size, for one whose frame is missing.</summary>
    public static SeatedPose AroundFeet(int feetY) => new(feetY - 57, 61);

    /// <summary>The fractions of a garment's frame at which its three bands end.</summary>
    public Vector3 BandsOf(int top, int height)
    {
        int bottom = top + height;
        float upper = Math.Clamp((_waistY - top) / (float)height, 0, 1);
        int onThighs = Math.Min(bottom, _kneesY) - Math.Max(top, _waistY);
        float middle = bottom <= _waistY || top >= _kneesY ? 0 : upper + (onThighs / (float)height);
        float lower = bottom <= _kneesY ? 0 : top >= _kneesY ? 1 : middle + ((bottom - _kneesY) / (float)height);
        return new Vector3(upper, middle, lower);
    }
}
