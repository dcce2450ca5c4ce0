using System.Runtime.CompilerServices;
using Bonkfall.Game.Shell;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>
/// Points every update check of this test run (and of the game processes it starts) at a closed port
/// on 127.0.0.1, so that no test ever reaches for another address; tests that check for updates
/// start their own server and pass its address.
/// </summary>
internal static class LocalUpdateAddress
{
    public const string CLOSED = "http://127.0.0.1:9/latest.txt";

    [ModuleInitializer]
    internal static void PointAtLoopback() => Environment.SetEnvironmentVariable(bfConfiguration.UPDATE_URL_VARIABLE, CLOSED);
}
