namespace Vorlund.Client;

/// <summary>The bits that choose the buttons of an alert or input box.</summary>
public static class AlertType
{
    public const int OneButton = 1;
    public const int TwoButtons = 2;
    public const int CloseButton = 4;
}
