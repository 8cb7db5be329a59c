namespace Zorvik.Account.Data;

/// <summary>The data of a <see cref="BindType.mail"/> binding.</summary>
public sealed class BindMailData
{
    public string? mail;
}
