using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services.Consent;

namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>Puts the local consent and advertising services into a world, with their settings and the decision file from a folder.</summary>
public static class LocalServices
{
    /// <summary>A null folder reads no settings file and keeps the consent decision in memory.</summary>
    public static LocalServiceSettings Install(World world, string? folder)
    {
        var settings = LocalServiceSettings.Load(folder is null ? null : Path.Combine(folder, LocalServiceSettings.FileName), world.Log);
        world.Set(settings);
        var decision = new ConsentDecisionFile(folder is null ? null : Path.Combine(folder, ConsentDecisionFile.FileName), world.Log);
        world.Set<IConsentService>(new LocalConsentService(world, settings, decision));
        world.Set<IAdService>(new LocalAdService(world, settings));
        return settings;
    }
}
