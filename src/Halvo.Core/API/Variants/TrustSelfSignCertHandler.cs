using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Halvo.Engine;

namespace Halvo.Core.API.Variants;

/// <summary>Accepts a certificate by its public key. The application's own requests leave validation to the platform.</summary>
public sealed class TrustSelfSignCertHandler
{
    /// <summary>In hexadecimal. While the setting is empty, no certificate passes.</summary>
    public static string PUB_KEY => Deployment.Text("PinnedPublicKey");

    public bool ValidateCertificate(byte[] certificateData)
    {
        try
        {
            using var certificate = X509CertificateLoader.LoadCertificate(certificateData);
            return certificate.GetPublicKeyString().Equals(PUB_KEY, StringComparison.OrdinalIgnoreCase);
        }
        catch (CryptographicException)
        {
            return false;
        }
    }
}
