using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Cards;

/// <summary>
/// A Random question card: a country by its flag and name, one of which may be hidden until the player has given six
/// right answers in a row while the card was on the stack. It drops into its slot and slides down as cards below it
/// go. Heights are the card root's local heights with up positive: slot k sits at 64 k - 200.
/// </summary>
public sealed class Panel_Cnt_RM : Component
{
    public const int Hatena_Count = 6;
    public const int Reveal_Streak = 6;
    public const float Slot_Step = 64f;
    public const float Slot_Base = -200f;
    public const float Slide_Seconds = 0.5f;

    public int Cnt_ID;
    public string Cnt_Name = "";
    public bool selected;
    public GameObject? Disp_Cnt_Name;
    public GameObject? Disp_Flag;
    public GameObject? _BG_Select;
    public GameObject?[] Name_hatena = new GameObject?[Hatena_Count];
    public int Y_dan;
    public float Target_Y;
    public int Hide_Type;
    public int Seitou_kaisu;

    /// <summary>The round manager, found by its tag when the card first needs it.</summary>
    /// <summary>The round manager that dealt the card; set when it is dealt.</summary>
    public ICardRound? _GM_RM;

    private Tween? _slide;

    public static float Slot_Y(int slot) => Slot_Step * slot + Slot_Base;

    /// <summary>The card's height under the card root, up positive (the canvas runs downwards).</summary>
    public float Local_Y
    {
        get => -this.Rect().AnchoredPosition.Y;
        set
        {
            var rect = this.Rect();
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = -value };
        }
    }

    /// <summary>The flag picture shown now (the question-mark flag while the flag is hidden).</summary>
    public string? Flag_Path => Disp_Flag?.GetComponent<UIImage>()?.ImagePath;

    public bool Name_Shown => Disp_Cnt_Name is { ActiveSelf: true };

    /// <summary>How many question marks are on.</summary>
    public int Hatena_Shown
    {
        get
        {
            int n = 0;
            foreach (var mark in Name_hatena)
                if (mark is { ActiveSelf: true }) n++;
            return n;
        }
    }

    public void Set_Flag(string? path)
    {
        if (Disp_Flag?.GetComponent<UIImage>() is { } image) image.ImagePath = path;
    }

    public void Set_Name(string text)
    {
        if (Disp_Cnt_Name?.GetComponent<UIText>() is { } label) CardLook.Fit_Name(label, text);
    }

    /// <summary>The card's country name, made in the display language now and again after every change of it.</summary>
    public void Set_Name(Func<string> name)
    {
        if (Disp_Cnt_Name?.GetComponent<UIText>() is not { } label) return;
        LocalizedText.Follow(label.GameObject, label, () =>
        {
            Cnt_Name = name();
            CardLook.Fit_Name(label, Cnt_Name);
        });
    }

    public void Show_Name(bool shown) => Disp_Cnt_Name?.SetActive(shown);

    /// <summary>The tap on the card.</summary>
    public void Push()
    {
        if (selected) return;
        var manager = Manager();
        if (manager is null || !manager.Accepts_Selection) return;
        manager.Set_Selected_Panel(Cnt_ID);
        World.Log.Info($"Card chosen: country {Cnt_ID}.");
        _BG_Select?.SetActive(true);
        selected = true;
    }

    public void Unselect(int id)
    {
        if (id != Cnt_ID) return;
        _BG_Select?.SetActive(false);
        selected = false;
    }

    /// <summary>After every right answer (not at VeryHard): a hidden card counts the streak.</summary>
    public void Count_Correct()
    {
        if (Hide_Type is not (1 or 2)) return;
        Seitou_kaisu += 1;
        Check_Reveal();
    }

    public void Check_Reveal()
    {
        if (Seitou_kaisu >= Reveal_Streak)
        {
            if (Hide_Type == 2)
            {
                Show_Hatena();
                Show_Name(true);
                Set_Name(Cnt_Name);
            }
            else if (Hide_Type == 1 && Manager() is { } manager && Cnt_ID >= 0 && Cnt_ID < manager.Flag.Length)
                Set_Flag(manager.Flag[Cnt_ID]);
            Hide_Type = 0;
        }
        else if (Hide_Type == 2) Show_Hatena();
    }

    /// <summary>One mark fewer for each right answer of the streak: six at none, none at six or more.</summary>
    public void Show_Hatena()
    {
        int on = Math.Max(0, Hatena_Count - Seitou_kaisu);
        for (int i = 0; i < Name_hatena.Length; i++) Name_hatena[i]?.SetActive(i < on);
    }

    /// <summary>After every wrong answer.</summary>
    public void Reset_Streak()
    {
        Seitou_kaisu = 0;
        if (Hide_Type != 2) return;
        foreach (var mark in Name_hatena) mark?.SetActive(true);
    }

    public void Remove_If_Answered(int id)
    {
        if (id != Cnt_ID) return;
        var manager = Manager();
        World.Log.Info($"Card of country {Cnt_ID} in slot {Y_dan} answered.");
        manager?.Card_Answered(Y_dan, Cnt_ID);
        GameObject.SetActive(false);
    }

    public void Drop_to_Slot()
    {
        Target_Y = Slot_Y(Y_dan);
        Slide();
    }

    /// <summary>A card below this one went: take the slot below.</summary>
    public void Move_Down(int slot)
    {
        if (slot >= Y_dan) return;
        Target_Y -= Slot_Step;
        Slide();
        World.Log.Info($"Card of country {Cnt_ID} moves down from slot {Y_dan}.");
        Y_dan -= 1;
    }

    public void Destroy_Panel() => GameObject.Destroy(GameObject);

    private void Slide()
    {
        // One movement at a time: a slide that starts during another retargets the card instead of racing it.
        _slide?.Kill();
        _slide = Tweening.To(() => Local_Y, y => Local_Y = y, Target_Y, Slide_Seconds)
            .SetEase(Ease.OutBounce)
            .SetTarget(this);
    }

    private ICardRound? Manager() => _GM_RM;
}
