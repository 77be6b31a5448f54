using System.Security.Cryptography;
using System.Text;

namespace Redoubt;

/// <summary>MD5 digests of texts, as hexadecimal: a checksum against accidents, no defence against forgery.</summary>
public sealed class MD5Create : Singleton<MD5Create>
{
    readonly MD5 md5Hash = MD5.Create();

    public string GetMD5Hash(string input) => Convert.ToHexStringLower(md5Hash.ComputeHash(Encoding.UTF8.GetBytes(input)));

    public bool VerifyMD5Hash(string input, string hash) => GetMD5Hash(input).Equals(hash, StringComparison.OrdinalIgnoreCase);
}
