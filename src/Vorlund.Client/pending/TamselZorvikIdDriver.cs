/*
 * Exposes an id through a nullable Instance, which callers must check before they read ZorvikID.
 */
namespace Vorlund.Client;

public sealed class TamselZorvikIdDriver
{
    public static TamselZorvikIdDriver? Instance => null;
    public string ZorvikID => "";
}
