using System.Security.Cryptography;
using System.Text;

public partial class SDKSupervisorDemo
{
    const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>MD5 of the UTF-8 bytes, 32 upper-case hex digits.</summary>
    public static string Md5(string value) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(value)));

    /// <summary>Two random letters, then the Base64 of the request.</summary>
    public static string? EnReqStr(string jsonStr)
    {
        try
        {
            return string.Concat(Letters[Random.Shared.Next(Letters.Length)].ToString(), Letters[Random.Shared.Next(Letters.Length)].ToString(), Base64Encode(jsonStr));
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>The answer without its first two characters, Base64-decoded; none when it is too short or not Base64.</summary>
    public static string? DeRespStr(string? str)
    {
        if (str is null || str.Length <= 2)
        {
            Log.Error("de error " + str);
            return null;
        }
        try
        {
            return Base64Decode(str[2..]);
        }
        catch (FormatException)
        {
            Log.Error("remote switch answer is not Base64: " + LogQuote.Of(str));
            return null;
        }
    }

    public static string Base64Encode(string str) => Convert.ToBase64String(Encoding.UTF8.GetBytes(str));

    public static string Base64Decode(string str) => Encoding.UTF8.GetString(Convert.FromBase64String(str));
}
