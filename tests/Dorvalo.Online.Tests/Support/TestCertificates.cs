using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Dorvalo.Online.Tests.Support;

/// <summary>A certificate authority made for one test, and a server certificate for this machine that it signs.</summary>
sealed class TestCertificates : IDisposable
{
    readonly X509Certificate2 authority;
    bool trusted;

    public TestCertificates()
    {
        using var authorityKey = RSA.Create(2048);
        var request = new CertificateRequest(
            $"CN=Dorvalo test authority {Guid.NewGuid():N}",
            authorityKey,
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        );
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(
            new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign | X509KeyUsageFlags.CrlSign, true)
        );
        var now = DateTimeOffset.UtcNow;
        authority = request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));

        using var serverKey = RSA.Create(2048);
        var leaf = new CertificateRequest(
            "CN=localhost",
            serverKey,
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        );
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        leaf.CertificateExtensions.Add(names.Build());
        leaf.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        using var signed = leaf.Create(authority, now.AddHours(-1), now.AddHours(12), Guid.NewGuid().ToByteArray());

        // The server side needs the key in a form that the TLS stack can load.
        Server = X509CertificateLoader.LoadPkcs12(
            signed.CopyWithPrivateKey(serverKey).Export(X509ContentType.Pkcs12),
            null
        );
    }

    public X509Certificate2 Server { get; }

    /// <summary>Makes this user trust the authority until the end of the test.</summary>
    public void Trust()
    {
        using var roots = new X509Store(StoreName.Root, StoreLocation.CurrentUser);
        roots.Open(OpenFlags.ReadWrite);
        roots.Add(X509CertificateLoader.LoadCertificate(authority.RawData));
        trusted = true;
    }

    public void Dispose()
    {
        if (trusted)
        {
            using var roots = new X509Store(StoreName.Root, StoreLocation.CurrentUser);
            roots.Open(OpenFlags.ReadWrite);
            roots.Remove(X509CertificateLoader.LoadCertificate(authority.RawData));
        }
        Server.Dispose();
        authority.Dispose();
    }
}
