using System.Runtime.CompilerServices;
using Vorlund.DevTools;

namespace Vorlund.Client.Tests;

/// <summary>The program lists the developer tools for its scripts when it starts; so do the tests, before any script.</summary>
static class DevToolsListed
{
    [ModuleInitializer]
    internal static void List() => DevToolsSetup.ListForScripts();
}
