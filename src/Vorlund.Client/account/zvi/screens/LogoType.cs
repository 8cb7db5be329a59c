namespace Vorlund.Client;

/// <summary>The icons above the forms.</summary>
public enum LogoType
{
    IconLogin,
    IconBind,
    IconVerify,
    IconReduction,
}
