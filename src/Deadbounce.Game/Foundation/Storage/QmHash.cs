using System.Security.Cryptography;
using System.Text;

namespace Deadbounce.Game.Foundation.Storage;

/// <summary>The digest that save files use for their keys, integrity entries and file names.</summary>
public static class QmHash
{
    /// <summary>MD5 of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string GetHash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
