using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.Utilities;

/// <summary>Gives every image of its object and its active children a different random flag.</summary>
public sealed class Flag_Mosaic : Component
{
    public const int FlagCount = 196;

    public string?[] Flag_tx = new string?[FlagCount];
    public List<UIImage> _ImageBox = new();
    public List<int> Rnd_List = new();

    protected override void Start()
    {
        _ImageBox.Clear();
        Collect(GameObject, _ImageBox);
        for (int i = 0; i < FlagCount; i++) Rnd_List.Add(i);
        var keys = Rnd_List.Select(_ => World.Random.NewGuid()).ToArray();
        var shuffled = Rnd_List.Select((id, i) => (id, key: keys[i])).OrderBy(p => p.key).Select(p => p.id).ToList();
        Rnd_List.Clear();
        Rnd_List.AddRange(shuffled);
        // More images than flags: the images past the flags keep what they show.
        int n = Math.Min(_ImageBox.Count, Rnd_List.Count);
        for (int i = 0; i < n; i++)
        {
            int id = Rnd_List[i];
            _ImageBox[i].ImagePath = id < Flag_tx.Length ? Flag_tx[id] : null;
        }
    }

    private static void Collect(GameObject obj, List<UIImage> into)
    {
        into.AddRange(obj.GetComponents<UIImage>());
        foreach (var child in obj.Children)
            if (child.ActiveSelf) Collect(child, into);
    }
}
