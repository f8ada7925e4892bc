/// <summary>
/// The sizes of the bare figurine, in the space of the joint each part hangs from. Garments are built a little
/// outside these, so that they sit on the body without the skin showing through.
/// </summary>
internal static class BodyShape
{
    /// <summary>Width and depth factors of the torso's oval cross-section.</summary>
    public const float TorsoWidth = 1.2f;
    public const float TorsoDepth = 0.8f;

    public const float WaistRadius = 0.15f;
    public const float WaistCentreY = 0.2f;
    public const float WaistHeight = 0.5f;
    public const float ChestRadius = 0.17f;
    public const float ChestY = 0.36f;
    public const float ChestFlatten = 0.9f;
    public const float NeckY = 0.5f;
    public const float NeckRadius = 0.05f;

    public const float PelvisRadius = 0.16f;
    public const float PelvisY = 0f;

    public const float HeadRadius = 0.16f;
    public const float HeadY = 0.14f;

    public const float UpperArmRadius = 0.05f;
    public const float LowerArmRadius = 0.043f;
    public const float HandY = -0.3f;
    public const float ThighRadius = 0.075f;
    public const float ShinRadius = 0.058f;
    public const float FootRadius = 0.05f;

    /// <summary>Height in spine space of a top's hem for a garment length from 0 (a bandeau) to 1.5 (a tunic).</summary>
    public static float TopHem(float length) => 0.36f - 0.6f * length;

    /// <summary>Height in hips space of a skirt's or dress's hem: length 1 reaches the floor.</summary>
    public static float SkirtHem(float length) => 0.06f - 0.98f * length;
}
