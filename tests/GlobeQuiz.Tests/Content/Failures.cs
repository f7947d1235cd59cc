namespace GlobeQuiz.Tests.Content;

/// <summary>Collects every bad item of a content walk so one run reports them all.</summary>
internal sealed class Failures
{
    private readonly List<string> _items = new();

    public void Add(string item) => _items.Add(item);

    public void Check(bool ok, string item)
    {
        if (!ok) _items.Add(item);
    }

    public void AssertNone(string what)
    {
        Assert.True(_items.Count == 0, $"{_items.Count} bad {what}:\n" + string.Join("\n", _items));
    }
}
