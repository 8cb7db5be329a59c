using System.Security.Cryptography;
using System.Text;

namespace Vorlund.Sample.Builder;

/// <summary>A development key pair for the e-mail account service: the client signs with it, and the local server checks.</summary>
internal sealed class SigningKeys : IContentSet
{
    const int Bits = 2048;

    public void AddTo(ContentBuilder content)
    {
        using var key = RSA.Create(Bits);
        var (masked, open) = (MaskedSigningKey.Mask(key), key.ExportSubjectPublicKeyInfoPem());
        content.Files["keys/zvi_signing.key"] = () => Encoding.UTF8.GetBytes(masked);
        content.Files["keys/zvi_signing.pub"] = () => Encoding.UTF8.GetBytes(open);
    }
}
