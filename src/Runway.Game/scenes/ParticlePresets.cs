using System.Numerics;

/// <summary>
/// The game's effects: confetti, the garment pickup's sparkle, flames, smoke and the unlock burst. Each adds a
/// configured system to the object and returns it; the caller may tune it further (loop, rate, colours) before its
/// first frame.
/// </summary>
public static class ParticlePresets
{
    private static readonly Color[] confettiColours =
    {
        Color.Hex(0xFF6FB5), Color.Hex(0xFFD23F), Color.Hex(0x5CE1B9), Color.Hex(0x6EC6FF), Color.Hex(0xB388FF), Color.Hex(0xFF8A65),
    };

    private static readonly Color[] sparkleColours = { Color.White, Color.Hex(0xFFE27A), Color.Hex(0xFFF3C4) };
    private static readonly Color[] unlockColours = { Color.Hex(0xFFD23F), Color.Hex(0xFF6FB5), Color.Hex(0xFFB3D9), Color.White };
    private static readonly Color[] smokeColours = { Color.Hex(0x9E9AA6), Color.Hex(0xB8B4BE), Color.Hex(0xCAC6CF) };
    private static readonly Color[] white = { Color.White };
    private static readonly Color[] fadeOut = { Color.White, Color.White, Color.White.WithAlpha(0f) };
    private static readonly Color[] flameOverLife =
    {
        Color.Hex(0xFFE58A), Color.Hex(0xFF9A2E), Color.Hex(0xF2552C, 0.85f), Color.Hex(0xD8342A, 0f),
    };
    private static readonly Color[] smokeOverLife = { Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0f) };

    /// <summary>Coloured paper flakes bursting up and fluttering down (a win, a full rating).</summary>
    public static ParticleSystem Confetti(GameObject target)
    {
        var ps = Add(target, ParticleShape.Flake, 160, confettiColours, fadeOut);
        ps.burstCount = 140;
        ps.duration = 0.2f;
        ps.startLifetimeMin = 2.6f;
        ps.startLifetimeMax = 4f;
        ps.startSizeMin = 0.1f;
        ps.startSizeMax = 0.16f;
        ps.startVelocity = new Vector3(0f, 6.5f, 0f);
        ps.velocitySpread = 3.8f;
        ps.gravity = new Vector3(0f, -5f, 0f);
        ps.drag = 1.6f;
        ps.flutter = 0.7f;
        ps.spinSpeed = 320f;
        return ps;
    }

    /// <summary>White and gold stars popping around a garment pickup.</summary>
    public static ParticleSystem Sparkle(GameObject target)
    {
        var ps = Add(target, ParticleShape.Star, 40, sparkleColours, fadeOut);
        ps.burstCount = 26;
        ps.duration = 0.1f;
        ps.startLifetimeMin = 0.5f;
        ps.startLifetimeMax = 0.9f;
        ps.startSizeMin = 0.14f;
        ps.startSizeMax = 0.26f;
        ps.sizeOverLife = new[] { 0.4f, 1f, 0.2f };
        ps.startVelocity = new Vector3(0f, 1.6f, 0f);
        ps.velocitySpread = 2.2f;
        ps.shapeRadius = 0.25f;
        ps.gravity = new Vector3(0f, -1.5f, 0f);
        ps.drag = 2f;
        ps.spinSpeed = 180f;
        return ps;
    }

    /// <summary>Orange-red tongues of fire rising from a flame thrower.</summary>
    public static ParticleSystem FlameBurst(GameObject target)
    {
        var ps = Add(target, ParticleShape.Soft, 120, white, flameOverLife);
        ps.burstCount = 24;
        ps.emissionRate = 90f;
        ps.duration = 0.7f;
        ps.startLifetimeMin = 0.45f;
        ps.startLifetimeMax = 0.75f;
        ps.startSizeMin = 0.3f;
        ps.startSizeMax = 0.5f;
        ps.sizeOverLife = new[] { 0.6f, 1f, 0.7f, 0.25f };
        ps.startVelocity = new Vector3(0f, 3.2f, 0f);
        ps.velocitySpread = 0.7f;
        ps.shapeRadius = 0.12f;
        ps.gravity = new Vector3(0f, 2f, 0f);
        ps.drag = 0.8f;
        ps.spinSpeed = 90f;
        return ps;
    }

    /// <summary>A grey cloud that swells and thins out (a stripped outfit, a fan gust).</summary>
    public static ParticleSystem SmokePuff(GameObject target)
    {
        var ps = Add(target, ParticleShape.Soft, 30, smokeColours, smokeOverLife);
        ps.burstCount = 16;
        ps.duration = 0.1f;
        ps.startLifetimeMin = 1f;
        ps.startLifetimeMax = 1.6f;
        ps.startSizeMin = 0.35f;
        ps.startSizeMax = 0.55f;
        ps.sizeOverLife = new[] { 0.5f, 1.5f, 2.2f };
        ps.startVelocity = new Vector3(0f, 0.8f, 0f);
        ps.velocitySpread = 0.9f;
        ps.shapeRadius = 0.2f;
        ps.drag = 1.5f;
        ps.spinSpeed = 40f;
        return ps;
    }

    /// <summary>Gold and pink stars showering out of a prop as it unlocks.</summary>
    public static ParticleSystem UnlockBurst(GameObject target)
    {
        var ps = Add(target, ParticleShape.Star, 100, unlockColours, fadeOut);
        ps.burstCount = 90;
        ps.duration = 0.2f;
        ps.startLifetimeMin = 1f;
        ps.startLifetimeMax = 1.7f;
        ps.startSizeMin = 0.12f;
        ps.startSizeMax = 0.22f;
        ps.startVelocity = new Vector3(0f, 4.5f, 0f);
        ps.velocitySpread = 4f;
        ps.shapeRadius = 0.3f;
        ps.gravity = new Vector3(0f, -5f, 0f);
        ps.drag = 1f;
        ps.spinSpeed = 240f;
        return ps;
    }

    private static ParticleSystem Add(GameObject target, ParticleShape shape, int capacity, Color[] colours, Color[] overLife)
    {
        var ps = target.AddComponent<ParticleSystem>();
        ps.shape = shape;
        ps.maxParticles = capacity;
        ps.startColors = colours;
        ps.colorOverLife = overLife;
        ps.simulationSpace = ParticleSpace.World;
        return ps;
    }
}
