using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// Two background images laid over each other and cross-faded by stage step: a fade to B at the even steps, back to A
/// at the odd ones; 2 s after each fade the hidden image takes the background after the one on show, so the ten
/// backgrounds come round in order.
/// </summary>
public sealed class BG_Manager : Component
{
    public const float FadeSeconds = 1f;
    public const float PrepareAfter = 2f;

    public GameObject? _BG_A;
    public GameObject? _BG_B;

    public string? _BG_001;
    public string? _BG_002;
    public string? _BG_003;
    public string? _BG_004;
    public string? _BG_005;
    public string? _BG_006;
    public string? _BG_007;
    public string? _BG_008;
    public string? _BG_009;
    public string? _BG_010;

    /// <summary>The step last passed to a cross-fade.</summary>
    public int LastStep;

    private UIImage? _img_A;
    private UIImage? _img_B;

    protected override void Awake()
    {
        DefaultEase.OutQuart();
        _img_A = _BG_A?.GetComponent<UIImage>();
        _img_B = _BG_B?.GetComponent<UIImage>();
        if (_img_A is null || _img_B is null) World.Log.Warning($"{nameof(BG_Manager)}: a background object has no image; its fades do nothing.");
    }

    public void BG_Crossfade(int step)
    {
        Fade(_img_A, 0f);
        Fade(_img_B, 1f);
        LastStep = step;
        Invoke(BG_Next_preparation_A, PrepareAfter);
    }

    public void BG_Crossfade_Back(int step)
    {
        Fade(_img_B, 0f);
        Fade(_img_A, 1f);
        LastStep = step;
        Invoke(BG_Next_preparation_B, PrepareAfter);
    }

    /// <summary>The hidden image A takes the background after B's.</summary>
    public void BG_Next_preparation_A()
    {
        string? next = LastStep switch
        {
            2 or 12 => _BG_003,
            4 or 14 => _BG_005,
            6 or 16 => _BG_007,
            8 or 18 => _BG_009,
            10 => _BG_001,
            _ => null,
        };
        if (next is not null && _img_A is not null) _img_A.ImagePath = next;
    }

    /// <summary>The hidden image B takes the background after A's.</summary>
    public void BG_Next_preparation_B()
    {
        string? next = LastStep switch
        {
            3 or 13 => _BG_004,
            5 or 15 => _BG_006,
            7 or 17 => _BG_008,
            9 or 19 => _BG_010,
            11 => _BG_002,
            _ => null,
        };
        if (next is not null && _img_B is not null) _img_B.ImagePath = next;
    }

    // No easing named: the default in force when the fade starts.
    private static void Fade(UIImage? image, float alpha)
    {
        if (image is null) return;
        Tweening.To(() => image.Alpha, a => image.Alpha = a, alpha, FadeSeconds).SetTarget(image);
    }
}
