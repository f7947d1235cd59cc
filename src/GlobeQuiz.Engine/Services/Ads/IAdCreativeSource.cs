namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>The cards the local service shows, supplied by the game.</summary>
public interface IAdCreativeSource
{
    IReadOnlyList<AdCreative> Creatives { get; }
}
