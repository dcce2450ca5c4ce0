using System.Diagnostics;
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Services;

/// <summary>
/// Opens web pages in the desktop's browser through xdg-open. Only absolute http and https addresses
/// are opened, handed to the opener as its one argument (never through a shell). A headless engine
/// opens nothing: it only records the address, so runs and tests never start a browser.
/// </summary>
public static class UrlOpener
{
    /// <summary>The desktop's opener of addresses.</summary>
    public const string OPENER = "xdg-open";

    /// <summary>The last address accepted for opening (headless or not), or null.</summary>
    public static string? LastOpened { get; private set; }

    /// <summary>
    /// Opens <paramref name="url"/> in the browser. Returns false, with a warning, for an address that
    /// is not http or https or when the opener cannot be started; true once it was handed over.
    /// </summary>
    public static bool Open(string url)
    {
        if (!WebGetRequest.IsWebAddress(url))
        {
            Log.Warning($"Not opening '{url}': only http and https addresses are opened.");
            return false;
        }
        LastOpened = url;
        if (Engine.CurrentOrNull is { Options.Headless: true })
        {
            Log.Info("Would open " + url + " in the browser (headless run).");
            return true;
        }
        try
        {
            var psi = new ProcessStartInfo(OPENER)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = false,
            };
            psi.ArgumentList.Add(url);
            Process? p = Process.Start(psi);
            if (p is null)
            {
                Log.Warning($"Could not open {url}: {OPENER} did not start.");
                return false;
            }
            // Reaped in the background, so no zombie is left and the frame does not wait.
            _ = Task.Run(async () =>
            {
                using (p)
                {
                    Task drainOut = p.StandardOutput.ReadToEndAsync();
                    Task drainErr = p.StandardError.ReadToEndAsync();
                    await p.WaitForExitAsync().ConfigureAwait(false);
                    await Task.WhenAll(drainOut, drainErr).ConfigureAwait(false);
                }
            });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {url}: {OPENER} is not available ({e.Message}).");
            return false;
        }
    }
}
