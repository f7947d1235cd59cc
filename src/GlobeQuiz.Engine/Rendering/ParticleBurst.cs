using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// A short burst of particles flying out from one point and fading. Headless it only keeps the burst's age; the
/// desktop asks for each particle with <see cref="GetParticle"/>. The spread is a fixed even pattern, so it draws no
/// random numbers and leaves the game's random sequence alone.
/// </summary>
public sealed class ParticleBurst : Component
{
    private const float GoldenAngle = 2.39996323f;

    public int Count { get; set; } = 24;

    public ColorF Color { get; set; } = new(1f, 0.95f, 0.6f);

    /// <summary>Start speed: world units per second, or pixels per second on the screen.</summary>
    public float Speed { get; set; } = 1.5f;

    /// <summary>Seconds from the start to the last particle gone.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Particle size at the start: world units, or pixels on the screen.</summary>
    public float Size { get; set; } = 0.08f;

    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    /// <summary>Screen pixel (origin top left) that a screen-space <see cref="Play"/> starts from.</summary>
    public Vector2 ScreenPoint { get; set; }

    /// <summary>Plays once when the object starts (a burst made from a template plays where it is put).</summary>
    public bool PlayOnStart { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the burst started.</summary>
    public float Age { get; private set; }

    /// <summary>Where the burst started: a world point, or a screen pixel (x, y, 0).</summary>
    public Vector3 Origin { get; private set; }

    /// <summary>How many times the burst has been started.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Starts at the object's world position, or at <see cref="ScreenPoint"/> in screen space.</summary>
    public void Play()
    {
        if (Space == ParticleSpace.World) PlayAt(Transform.Position);
        else PlayAtScreen(ScreenPoint);
    }

    public void PlayAt(Vector3 worldPoint)
    {
        Space = ParticleSpace.World;
        Begin(worldPoint);
    }

    /// <summary>Starts at a screen pixel, origin top left.</summary>
    public void PlayAtScreen(Vector2 screenPoint)
    {
        Space = ParticleSpace.Screen;
        ScreenPoint = screenPoint;
        Begin(new Vector3(screenPoint, 0f));
    }

    public void Stop() => IsPlaying = false;

    public Particle GetParticle(int index)
    {
        int n = Math.Max(1, Count);
        float life = Lifetime > 0f ? Lifetime : 1e-3f;
        float k = Math.Clamp(Age / life, 0f, 1f);
        // Fast at first, slowing down: the distance covered is speed·life·(1 − (1 − k)²)/2.
        float travel = Speed * life * (1f - (1f - k) * (1f - k)) * 0.5f;
        float jitter = 0.7f + 0.6f * Fraction(index * 0.618034f);
        var dir = Space == ParticleSpace.World ? SphereDirection(index, n) : CircleDirection(index, n);
        var position = Origin + dir * travel * jitter;
        float fade = 1f - k;
        return new Particle(position, Size * (0.4f + 0.6f * fade), Color.WithAlpha(Color.A * fade));
    }

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);

    protected internal override void Start()
    {
        if (PlayOnStart && !IsPlaying) Play();
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        Age += World.Time.DeltaTime;
        if (Age >= Lifetime) IsPlaying = false;
    }

    private void Begin(Vector3 origin)
    {
        Origin = origin;
        Age = 0f;
        IsPlaying = true;
        PlayCount++;
    }

    private static Vector3 SphereDirection(int i, int n)
    {
        float y = 1f - 2f * (i + 0.5f) / n;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        float a = GoldenAngle * i;
        return new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
    }

    // Screen y grows downward; the burst is symmetric so the sign does not matter.
    private static Vector3 CircleDirection(int i, int n)
    {
        float a = 2f * MathF.PI * i / n;
        return new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
    }

    private static float Fraction(float v) => v - MathF.Floor(v);
}
