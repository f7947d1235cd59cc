using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Screens.Challenge;

/// <summary>
/// Shows the round's name cards (the children of the list container, in order) in a scrolling list, and shows it
/// anew whenever the container changes: a new round, or a found country's card leaving it.
/// </summary>
public sealed class ChallengeNameList : Component, IListDataSource
{
    public const float RowHeight = 84f;
    public const float RowGap = 8f;

    public ListView? _List;
    public GameObject? _Container;
    public float RowWidth = 400f;

    private readonly List<GameObject> _shown = new();
    private Func<GameObject, ChallengeCardView>? _template;

    public int GetRowCount(ListView list) => _shown.Count;

    public float GetRowSize(ListView list, int row) => RowHeight + RowGap;

    public ListRowView GetRowView(ListView list, int row)
    {
        _template ??= parent => ChallengeCardView.Make(parent, RowWidth, RowHeight);
        var view = list.TakeRowView(_template);
        view.Bind(_shown[row]);
        return view;
    }

    protected override void Start()
    {
        if (_List is not null) _List.DataSource = this;
    }

    protected override void LateUpdate()
    {
        if (_List is null || _Container is null) return;
        var children = _Container.Children;
        bool same = children.Count == _shown.Count;
        for (int i = 0; same && i < children.Count; i++) same = children[i] == _shown[i];
        if (same) return;
        // A card gone keeps the place in the list; a new round's cards start at the top.
        bool newRound = children.Count == 0 || _shown.Count == 0 || !_shown.Contains(children[0]);
        float position = newRound ? 0f : _List.NormalizedPosition;
        _shown.Clear();
        _shown.AddRange(children);
        _List.ReloadData(position);
    }
}
