using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// A particle effect simulated by the engine, so it behaves the same with or without a window. Particles come from a
/// fixed pool; a burst and a steady rate emit them, and they fly with gravity, drag and flutter until their life ends.
/// Deactivating the object clears it; activating it again with <see cref="playOnAwake"/> plays it from the start.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    internal static readonly ActiveSet<ParticleSystem> active = new();
    private static readonly List<ParticleSystem> childScratch = new();
    private static uint seedCounter;

    /// <summary>Every enabled system, playing or not (what a renderer draws).</summary>
    public static ActiveSet<ParticleSystem> enabledSystems => active;

    private Particle[] pool = Array.Empty<Particle>();
    private int count;

    // The steps since the particles were last moved. Every frame ages them (their deaths count at once), but where
    // they are only the picture reads: the flight is worked out when it asks (Settle), the same values at the same
    // frame, and a particle that dies unseen is never moved. Five seconds of steps (longer than the game's effects
    // let a particle live, so most die before it fills; 7 KB a system), then everyone is caught up.
    private const int UnsettledSteps = 300;
    private ParticleStep[] unsettled = Array.Empty<ParticleStep>();
    private int unsettledCount;
    private ParticleRandom random;
    private float elapsed;
    private int emittedThisCycle;
    private bool burstPending;
    private bool awakePlayPending;

    public bool playOnAwake { get; set; } = true;

    /// <summary>Emits again from the start every <see cref="duration"/> seconds until stopped.</summary>
    public bool loop { get; set; }

    /// <summary>Seconds of emission in one cycle.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Setting it sizes the pool at once, so a scene's effects take their memory when the scene is built.</summary>
    public int maxParticles
    {
        get => capacityWanted;
        set
        {
            capacityWanted = value;
            EnsurePool();
        }
    }

    private int capacityWanted = 100;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int burstCount { get; set; }

    /// <summary>Particles per second during the cycle.</summary>
    public float emissionRate { get; set; }

    public float startLifetimeMin { get; set; } = 1f;
    public float startLifetimeMax { get; set; } = 1f;
    public float startSizeMin { get; set; } = 0.1f;
    public float startSizeMax { get; set; } = 0.1f;

    /// <summary>Velocity at birth in the system's local axes, plus a random part inside a ball of <see cref="velocitySpread"/>.</summary>
    public Vector3 startVelocity { get; set; }
    public float velocitySpread { get; set; }

    /// <summary>Particles are born inside a ball of this radius around the system.</summary>
    public float shapeRadius { get; set; }

    /// <summary>Acceleration in world axes (negative y falls, positive y rises).</summary>
    public Vector3 gravity { get; set; }

    /// <summary>Fraction of velocity lost per second.</summary>
    public float drag { get; set; }

    /// <summary>Sideways sway speed of falling paper.</summary>
    public float flutter { get; set; }

    /// <summary>Largest spin in the view plane, degrees per second, either way.</summary>
    public float spinSpeed { get; set; }

    /// <summary>Each particle takes one of these colours at birth.</summary>
    public Color[] startColors { get; set; } = { Color.White };

    /// <summary>Multiplies the birth colour, keys spread evenly from birth to death (fade out with alpha).</summary>
    public Color[] colorOverLife { get; set; } = { Color.White };

    /// <summary>Multiplies the birth size, keys spread evenly from birth to death.</summary>
    public float[] sizeOverLife { get; set; } = { 1f };

    public ParticleSpace simulationSpace { get; set; } = ParticleSpace.Local;

    public ParticleShape shape { get; set; } = ParticleShape.Soft;

    /// <summary>True from Play until emission ends and the last particle has died, or until Stop.</summary>
    public bool isPlaying { get; private set; }

    public bool isEmitting { get; private set; }

    public int particleCount => count;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> particles
    {
        get
        {
            Settle();
            return pool.AsSpan(0, count);
        }
    }

    /// <summary>From simulation space to world space.</summary>
    public Matrix4x4 simulationToWorld => simulationSpace == ParticleSpace.Local ? transform.localToWorldMatrix : Matrix4x4.Identity;

    public Color ColorOf(in Particle p) => p.color * ParticleCurves.Evaluate(colorOverLife, p.normalizedAge);

    public float SizeOf(in Particle p) => p.size * ParticleCurves.Evaluate(sizeOverLife, p.normalizedAge);

    /// <summary>
    /// Starts emitting (and its child systems too). A system that is already playing carries on. With
    /// <see cref="playOnAwake"/> a system plays by itself on its first frame after it is enabled.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (!withChildren) return;
        childScratch.Clear();
        gameObject.GetComponentsInChildren(childScratch);
        foreach (var child in childScratch)
            if (child != this) child.PlaySelf();
        childScratch.Clear();
    }

    /// <summary>Stops emitting; live particles finish their lives unless cleared.</summary>
    public void Stop(bool clearParticles = false)
    {
        isPlaying = false;
        isEmitting = false;
        if (clearParticles) Clear();
    }

    public void Clear() => count = unsettledCount = 0;

    internal override void OnCloned()
    {
        // A copy made by Instantiate must not share its template's particles.
        pool = Array.Empty<Particle>();
        unsettled = Array.Empty<ParticleStep>();
        count = unsettledCount = 0;
    }

    protected override void Awake()
    {
        isPlaying = isEmitting = false;
        random = new ParticleRandom(0x9E3779B9u * ++seedCounter);
    }

    protected override void OnEnable()
    {
        active.Add(this);
        awakePlayPending = true;
    }

    protected override void OnDisable()
    {
        active.Remove(this);
        awakePlayPending = false;
        Stop(clearParticles: true);
    }

    // The pool is taken with the scene, not in the frame the first burst goes off (the win confetti).
    protected override void Start() => EnsurePool();

    protected override void Update() => Simulate(Time.deltaTime);

    /// <summary>Advances emission and every particle by dt seconds.</summary>
    internal void Simulate(float dt)
    {
        if (awakePlayPending)
        {
            // Decided on the first frame, so settings made right after AddComponent count.
            awakePlayPending = false;
            if (playOnAwake) PlaySelf();
        }
        if (dt <= 0f) return;
        if (!isEmitting && count == 0)
        {
            isPlaying = false;
            return;
        }
        if (isEmitting) Emit(dt);
        Move(dt);
        if (!isEmitting && count == 0) isPlaying = false;
    }

    internal static void ResetSeeds() => seedCounter = 0;

    private void PlaySelf()
    {
        if (isPlaying || !isActiveAndEnabled) return;
        isPlaying = true;
        isEmitting = true;
        elapsed = 0f;
        emittedThisCycle = 0;
        burstPending = true;
    }

    private void Emit(float dt)
    {
        if (burstPending)
        {
            burstPending = false;
            Spawn(burstCount);
        }
        // Count from the cycle's clock rather than summing fractions, so a rate over a duration gives exactly rate x duration.
        elapsed += dt;
        int due = (int)(emissionRate * MathF.Min(elapsed, duration) + 1e-3f);
        Spawn(due - emittedThisCycle);
        emittedThisCycle = due;
        if (elapsed < duration) return;
        if (loop)
        {
            elapsed = duration > 0f ? elapsed % duration : 0f;
            emittedThisCycle = 0;
            burstPending = true;
        }
        else
        {
            isEmitting = false;
        }
    }

    private void Spawn(int n)
    {
        if (n <= 0) return;
        EnsurePool();
        bool world = simulationSpace == ParticleSpace.World;
        var toWorld = world ? transform.localToWorldMatrix : Matrix4x4.Identity;
        var rotation = world ? transform.rotation : Quaternion.Identity;
        for (int i = 0; i < n && count < pool.Length; i++) pool[count++] = NewParticle(toWorld, rotation);
    }

    private Particle NewParticle(Matrix4x4 toWorld, Quaternion rotation)
    {
        var offset = random.InsideUnitSphere() * shapeRadius;
        var velocity = startVelocity + random.InsideUnitSphere() * velocitySpread;
        var colours = startColors;
        return new Particle
        {
            position = Vector3.Transform(offset, toWorld),
            velocity = Vector3.Transform(velocity, rotation),
            lifetime = random.Range(startLifetimeMin, startLifetimeMax),
            size = random.Range(startSizeMin, startSizeMax),
            color = colours.Length == 0 ? Color.White : colours[Math.Min((int)(random.Next() * colours.Length), colours.Length - 1)],
            rotation = random.Range(0f, 360f),
            spin = random.Range(-spinSpeed, spinSpeed),
            phase = random.Range(0f, MathF.Tau),
            phaseSpeed = random.Range(4f, 9f),
            movedUpTo = unsettledCount,
        };
    }

    private void EnsurePool()
    {
        if (unsettled.Length == 0) unsettled = new ParticleStep[UnsettledSteps];
        int capacity = Math.Max(capacityWanted, 0);
        if (pool.Length == capacity) return;
        var grown = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(pool, grown, count);
        pool = grown;
    }

    private void Move(float dt)
    {
        if (unsettledCount == unsettled.Length)
        {
            Settle();
            EnsurePool();
        }
        var g = simulationSpace == ParticleSpace.World ? gravity : Vector3.Transform(gravity, Quaternion.Inverse(transform.rotation));
        unsettled[unsettledCount++] = new ParticleStep(dt, g, 1f / (1f + drag * dt), flutter);
        int i = 0;
        while (i < count)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            i++;
        }
    }

    /// <summary>Moves every live particle through the steps it has aged through since it was last moved.</summary>
    private void Settle()
    {
        if (unsettledCount == 0) return;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            for (int s = p.movedUpTo; s < unsettledCount; s++) unsettled[s].Advance(ref p);
            p.movedUpTo = 0;
        }
        unsettledCount = 0;
    }
}
