using System.ComponentModel;
using System.Diagnostics;

namespace Bingo.Platform;

/// <summary>Hands the address to the desktop's opener as one argument, never through a shell.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(Uri link)
    {
        string[] command =
            OperatingSystem.IsWindows() ? ["rundll32.exe", "url.dll,FileProtocolHandler"]
            : OperatingSystem.IsMacOS() ? ["open"]
            : ["xdg-open"];
        try
        {
            Process.Start(command[0], [.. command[1..], link.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not open {link.AbsoluteUri}: {error.Message}");
        }
    }
}
