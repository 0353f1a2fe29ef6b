using System.Security.Cryptography;
using System.Text;

namespace Veltro;

/// <summary>Checks and unscrambles bundles: 32 hex digits of a salted digest, then the scrambled payload.</summary>
public static class CryptoService
{
    const int TagLength = 32;

    public static string ComputeMD5(byte[] src, string salt) =>
        Convert.ToHexString(MD5.HashData([.. src, .. Encoding.ASCII.GetBytes(salt)]));

    /// <summary>Compares no further than the shorter of the two reaches.</summary>
    public static bool CompareBytes(byte[] b1, int b1index, byte[] b2, int b2index, int count)
    {
        count = Math.Min(count, Math.Min(b1.Length - b1index, b2.Length - b2index));
        return b1 == b2 || count <= 0 || b1.AsSpan(b1index, count).SequenceEqual(b2.AsSpan(b2index, count));
    }

    public static byte[] DecryptBytes(byte[] data, byte[] key, int index, int count) =>
        PlayerPrefsEx.Decrypt(data[index..(index + Math.Min(data.Length - index, count))], key);

    /// <summary>The payload; null when the tag does not match it.</summary>
    public static byte[]? DecryptWithMac(byte[] src, byte[] key, string salt)
    {
        if (src.Length < TagLength)
        {
            return null;
        }

        var payload = DecryptBytes(src, key, TagLength, int.MaxValue);
        return CompareBytes(ComputeMD5(payload, salt).GetBytes(), 0, src, 0, TagLength) ? payload : null;
    }
}
