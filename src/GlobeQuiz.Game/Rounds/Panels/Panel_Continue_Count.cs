using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// The challenge's continue-count panel: each time it is shown it slides up from a screen below and says how many
/// continues were used; at the last one its second look gives way to a third.
/// </summary>
public sealed class Panel_Continue_Count : Component
{
    public const string TextHolderName = "Text_Continue_Count";
    public const string LookBName = "Look_B";
    public const string LookCName = "Look_C";

    public static readonly string[] CountTexts =
    [
        "No continues used yet",
        "1 continue used",
        "2 continues used",
        "Last continue used",
    ];

    public IContinueCount? _ScoreManager;

    private Vector2? _home;

    protected override void Awake() => DefaultEase.OutQuart();

    protected override void OnEnable()
    {
        var rect = GameObject.Rect();
        _home ??= rect.AnchoredPosition;
        SlideUp.Play(rect, _home.Value);

        var holder = Find(GameObject, TextHolderName)?.GetComponent<UIText>();
        var lookB = Find(GameObject, LookBName);
        var lookC = Find(GameObject, LookCName);
        if (_ScoreManager is null) return;
        int count = _ScoreManager.Continue_kaisu;
        if (count < 0 || count >= CountTexts.Length) return;
        if (holder is not null) PanelTexts.Bind(holder, PanelTexts.Of($"panel.continue_count.{count}", CountTexts[count]));
        if (count == 3)
        {
            lookB?.SetActive(false);
            lookC?.SetActive(true);
        }
    }

    private static GameObject? Find(GameObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (Find(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}
