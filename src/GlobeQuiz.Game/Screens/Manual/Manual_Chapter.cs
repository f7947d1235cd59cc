/*
 * Turns the manual's pages around one shared number, Now_Chapter, which counts from 1 while the
 * arrays count from 0. Start and a page turn within range end in Show_Chapter, which redraws dots,
 * buttons and text from that number and plays the chapter's timeline. A turn calls Stop_Current
 * before it changes the number, because the old number is what finds the running timeline. Update
 * leads key presses into the same public methods.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Manual;

/// <summary>
/// The manual's chapters: each shows its animated sequence and its text, with chapter dots, previous and next buttons
/// (Done in Next's place on the last chapter) and the way back to the title. The arrow keys turn the pages as the buttons do, only while that button is shown.
/// </summary>
public sealed class Manual_Chapter : Component
{
    public const int Chapter_Count = 11;
    public const string TextKeyPrefix = "manual.chapter.";

    public GameObject?[] Manual_Objects = new GameObject?[16];
    public GameObject?[] PlayList = new GameObject?[Chapter_Count];
    public GameObject?[] Disp_Chapter_Root = new GameObject?[Chapter_Count];
    public GameObject?[] Disp_Chapter_No = new GameObject?[Chapter_Count];
    public UIText? Manual_text;
    public GameObject? Btn_Next;
    public GameObject? Btn_Prev;
    /// <summary>Shown in Next's place on the last chapter: back to the title.</summary>
    public GameObject? Btn_Done;
    /// <summary>The current chapter's number beside its text.</summary>
    public UIText? Chapter_Label;
    public int Now_Chapter = 1;

    public static string TextKey(int chapter) => TextKeyPrefix + chapter.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Start() => Show_Chapter();

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is not { } input) return;
        // One action a frame: Right is tried before Left and Escape, and an arrow whose button is
        // hidden falls through to the next test.
        if (input.KeysPressed.Contains("Right") && Btn_Next is { ActiveInHierarchy: true }) Next_Chapter();
        else if (input.KeysPressed.Contains("Left") && Btn_Prev is { ActiveInHierarchy: true }) Prev_Chapter();
        else if (input.KeysPressed.Contains("Escape")) Go_to_Title();
    }

    public void Show_Chapter()
    {
        int n = Now_Chapter;
        Show_Chapter_Dots(n);
        Show_Chapter_Buttons(n);
        // All entries are hidden first, so the chapter left behind can't stay on screen with the
        // new one.
        foreach (var entry in PlayList) entry?.SetActive(false);
        if (n is >= 1 and <= Chapter_Count && Manual_text is not null)
            Localize_Util.Bind_Localized_String(Manual_text, TextKey(n));
        // Chapter 1 sits at index 0; an empty slot still gets its dots, buttons and text.
        if (n >= 1 && n <= PlayList.Length && PlayList[n - 1] is { } current)
        {
            current.SetActive(true);
            current.GetComponent<PlayableDirector>()?.Play();
        }
    }

    public void Next_Chapter()
    {
        Stop_Current();
        // With the default 11 entries, chapter 10 moves on to 11 and 11 stays put.
        if (Now_Chapter < PlayList.Length)
        {
            Now_Chapter++;
            Show_Chapter();
        }
    }

    public void Prev_Chapter()
    {
        Stop_Current();
        if (Now_Chapter > 1)
        {
            Now_Chapter--;
            Show_Chapter();
        }
    }

    public void Go_to_Title() => World.Scenes.LoadScene(SceneNames.Title);

    private void Show_Chapter_Dots(int n)
    {
        // Resets the whole row before enlarging the chosen dot, so the previous chapter needn't be
        // remembered.
        for (int i = 0; i < Disp_Chapter_Root.Length; i++)
        {
            if (Disp_Chapter_Root[i] is { } dot)
            {
                dot.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
                if (dot.GetComponent<RoundedCorners>() is { } round) round.Enabled = false;
            }
            // The numbers have a bounds check of their own, as their array may be shorter than the
            // dots'.
            if (i < Disp_Chapter_No.Length) Disp_Chapter_No[i]?.SetActive(false);
        }
        if (n < 1 || n > Disp_Chapter_Root.Length) return;
        if (Disp_Chapter_Root[n - 1] is { } chosen)
        {
            chosen.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            if (chosen.GetComponent<RoundedCorners>() is { } round) round.Enabled = true;
        }
        if (n - 1 < Disp_Chapter_No.Length) Disp_Chapter_No[n - 1]?.SetActive(true);
    }

    private void Show_Chapter_Buttons(int n)
    {
        Btn_Prev?.SetActive(n > 1);
        // Chapter 1 shows Next alone, chapter 5 Prev and Next, chapter 11 Prev and Done.
        Btn_Next?.SetActive(n < Chapter_Count);
        Btn_Done?.SetActive(n >= Chapter_Count);
        if (Chapter_Label is not null && n is >= 1 and <= Chapter_Count) Chapter_Label.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Stop_Current()
    {
        if (Now_Chapter >= 1 && Now_Chapter <= PlayList.Length)
            PlayList[Now_Chapter - 1]?.GetComponent<PlayableDirector>()?.Stop();
        foreach (var obj in Manual_Objects)
        {
            if (obj is null) continue;
            // Killed as well as hidden, so a half-finished move doesn't run on into the next
            // chapter.
            Engine.Tweens.Tweening.Kill(obj);
            obj.SetActive(false);
        }
    }
}
