namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>One in-house card: a picture (a resource path) and the text keys of its headline and line.</summary>
public sealed record AdCreative(string ImagePath, string TitleKey, string BodyKey);
