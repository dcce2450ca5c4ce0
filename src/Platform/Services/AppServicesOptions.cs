namespace Bonkfall.Platform.Services;

/// <summary>What the app-services layer is started with.</summary>
public sealed class AppServicesOptions
{
    /// <summary>The environment the services run in (the game ships with "production").</summary>
    public string EnvironmentName { get; set; } = "production";
}
