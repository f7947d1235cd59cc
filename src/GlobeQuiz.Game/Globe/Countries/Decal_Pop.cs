using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// Pops a label each time it is switched on: it widens fourfold and lifts off the surface, then settles back. With the
/// found names display off it is switched off again 5 s after the pop.
/// </summary>
public sealed class Decal_Pop : Component
{
    /// <summary>Labels that settle a little taller, or a little flatter, than they were made.</summary>
    public const string Taller_Name = "Decal_cl";
    public static readonly string[] Flatter_Names = ["Decal_ru", "Decal_ca"];

    /// <summary>How much wider a label grows in its pop.</summary>
    public const float Grow_Factor = 4f;

    public const float Grow_Seconds = 0.25f;
    public const float Hold_Seconds = 0.4f;
    public const float Settle_Seconds = 0.25f;
    public const float Stay_Seconds = 5f;
    public const float Lift_Distance = 0.5f;
    public const float Rest_Distance = 0.02f;

    public Decal? _Decal;
    public Vector3 start_Scale = Vector3.One;
    public int _GameMode;

    /// <summary>Switched off for good by the found-names setting; the label operations pass over it from then on.</summary>
    public bool Removed;

    private bool _restTaken;
    private Sequence? _pop;

    /// <summary>True while a pop (or its wait before the label goes) is running.</summary>
    public bool IsPopping => _pop is { IsActive: true };

    protected override void OnEnable()
    {
        // The rest scale is taken once: a replay during a pop would otherwise settle at the grown size.
        if (!_restTaken)
        {
            start_Scale = Transform.LocalScale;
            _restTaken = true;
        }
        _Decal = GetComponent<Decal>();
        // A replay ends the earlier pop and its pending switch-off.
        _pop?.Kill();

        var s = start_Scale;
        float z = Name == Taller_Name ? 1.2f : Array.IndexOf(Flatter_Names, Name) >= 0 ? 0.9f : s.Z;
        var decal = _Decal;
        var pop = Tweening.Sequence().SetTarget(GameObject);
        pop.Append(Transform.ScaleTo(new Vector3(Grow_Factor * s.X, s.Y, Grow_Factor * s.Z), Grow_Seconds).SetEase(Ease.OutExpo));
        if (decal is not null) pop.Join(Distance_To(decal, Lift_Distance, Grow_Seconds).SetEase(Ease.OutExpo));
        pop.AppendInterval(Hold_Seconds);
        pop.Append(Transform.ScaleTo(new Vector3(s.X, s.Y, z), Settle_Seconds).SetEase(Ease.InOutBack));
        if (decal is not null) pop.Join(Distance_To(decal, Rest_Distance, Settle_Seconds).SetEase(Ease.InOutBack));
        if (Load_Save.Disp_Seikai == 0)
        {
            pop.AppendInterval(Stay_Seconds);
            // Switched off, not destroyed: later searches still measure from this label.
            pop.AppendCallback(() =>
            {
                Removed = true;
                GameObject.SetActive(false);
            });
        }
        _pop = pop;
    }

    private static Tweener<float> Distance_To(Decal decal, float end, float seconds) =>
        Tweening.To(() => decal.Distance, v => decal.Distance = v, end, seconds).SetTarget(decal);
}
