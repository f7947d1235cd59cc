using GlobeQuiz.Engine.Services.Ads;

namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>The in-house cards: each promotes one feature of the game (pictures by tools/promo, texts in ads.tsv).</summary>
public sealed class PromoCards : IAdCreativeSource
{
    public static readonly string[] Names = ["globe", "random", "worldtour", "review"];

    public IReadOnlyList<AdCreative> Creatives { get; } =
        Names.Select(n => new AdCreative($"ui/promo/promo_{n}.png", $"ads.promo.{n}.title", $"ads.promo.{n}.body")).ToArray();
}
