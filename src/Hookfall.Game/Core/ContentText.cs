using System.Text;

namespace Hookfall.Game.Core;

/// <summary>
/// Reads a content file as UTF-8 text, strictly: bytes that are not UTF-8 make a damaged file that is named,
/// never text with replacement characters in it. A leading byte-order mark is dropped.
/// </summary>
public static class ContentText
{
    private static readonly UTF8Encoding s_strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's text, or none with what is wrong (it cannot be read, or it is not UTF-8).</summary>
    public static string? Read(string path, out string? fault)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = $"cannot be read ({e.Message})";
            return null;
        }

        try
        {
            var text = s_strict.GetString(bytes);
            fault = null;
            return text.StartsWith('\uFEFF') ? text[1..] : text;
        }
        catch (DecoderFallbackException e)
        {
            fault = $"is not UTF-8 text (a bad byte at offset {e.Index})";
            return null;
        }
    }
}
