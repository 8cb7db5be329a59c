namespace Zorvik.Account.Data;

/// <summary>The identities that can be bound to a user.</summary>
public enum BindType
{
    none,
    mail,
    phone,
    facebook,
    google,
    apple,
}
