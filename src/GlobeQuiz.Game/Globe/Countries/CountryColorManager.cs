using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The pale base colours of the countries: a hue from a small palette plus two per-country offsets, turned into a
/// colour with the current saturation and brightness settings. One manager lives for the whole run; when its settings
/// change every listening country recolours.
/// </summary>
public sealed class CountryColorManager : Component
{
    public const string ObjectName = "CountryColorManager";

    public static readonly float[] Hue_Palette = [0.12f, 0.08f, 0.58f, 0.36f, 0.73f, 0.1f, 0f, 0.5f];

    private static CountryColorManager? _instance;

    public float Average_Saturation = 0.08f;
    public float Saturation_Variation = 0.04f;
    public float Average_Brightness = 0.68f;
    public float Brightness_Variation = 0.10f;

    /// <summary>The four settings as last announced.</summary>
    public float[] Settings_Seen = new float[4];

    public event Action? Color_Changed;

    /// <summary>The manager of the run, made (and kept across scenes) on first use.</summary>
    public static CountryColorManager Instance
    {
        get
        {
            if (Exists) return _instance!;
            var obj = new GameObject(ObjectName);
            obj.MarkDontDestroyOnLoad();
            var manager = obj.AddComponent<CountryColorManager>();
            // Inside a scene build the creation step waits; the new manager is the instance already.
            _instance ??= manager;
            return _instance;
        }
    }

    /// <summary>A manager of the current world is alive.</summary>
    public static bool Exists => _instance is { IsDestroyed: false } i && i.IsAttached && i.World == World.Current;

    public float Random_Hue => Hue_Palette[World.Random.Range(0, Hue_Palette.Length)];

    protected override void Awake()
    {
        if (Exists && _instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        Load_Profile();
        Remember_Settings();
    }

    protected override void Update() => Check_Changed();

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Load_Profile()
    {
        var profile = CountryInitialColorSettingsProfile.Load(World.Resources);
        if (profile is null) return;
        Average_Saturation = profile.Average_Saturation;
        Saturation_Variation = profile.Saturation_Variation;
        Average_Brightness = profile.Average_Brightness;
        Brightness_Variation = profile.Brightness_Variation;
    }

    /// <summary>
    /// The colour of hue h (turns) with offsets s and v in -1..1. Saturation and brightness are clamped to 0..1
    /// before the conversion, so a strong setting saturates instead of wrapping round.
    /// </summary>
    public ColorF Base_Color(float h, float s, float v)
    {
        float sat = Clamp01(Average_Saturation + Saturation_Variation * s);
        float val = Clamp01(Average_Brightness + Brightness_Variation * v);
        return HsvToRgb(h, sat, val);
    }

    public void Add_Listener(Action listener) => Color_Changed += listener;

    public void Remove_Listener(Action listener) => Color_Changed -= listener;

    /// <summary>Raises <see cref="Color_Changed"/> once when any setting moved since the last announcement.</summary>
    public void Check_Changed()
    {
        if (Same(Average_Saturation, Settings_Seen[0]) && Same(Saturation_Variation, Settings_Seen[1])
            && Same(Average_Brightness, Settings_Seen[2]) && Same(Brightness_Variation, Settings_Seen[3]))
            return;
        Remember_Settings();
        Color_Changed?.Invoke();
    }

    public static ColorF HsvToRgb(float h, float s, float v)
    {
        if (!float.IsFinite(h)) h = 0f;
        h -= MathF.Floor(h);
        s = Clamp01(s);
        v = Clamp01(v);
        float sector = h * 6f;
        int i = (int)MathF.Floor(sector) % 6;
        float f = sector - MathF.Floor(sector);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        var (r, g, b) = i switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
        return new ColorF(Clamp01(r), Clamp01(g), Clamp01(b), 1f);
    }

    private void Remember_Settings()
    {
        Settings_Seen[0] = Average_Saturation;
        Settings_Seen[1] = Saturation_Variation;
        Settings_Seen[2] = Average_Brightness;
        Settings_Seen[3] = Brightness_Variation;
    }

    // Equal within a relative millionth, or within a few of the smallest floats near zero.
    private static bool Same(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);

    private static float Clamp01(float x) => float.IsNaN(x) ? 0f : Math.Clamp(x, 0f, 1f);
}
