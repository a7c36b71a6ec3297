using System.Globalization;
using Halvo.Engine.Graphics;

namespace Halvo.Engine.Tweening;

/// <summary>Arithmetic for animated interfaces. Rounding takes halves to the even neighbour unless noted.</summary>
public static partial class VornTweeningMath
{
    private const string HexDigits = "0123456789ABCDEF";

    public static float Lerp(float from, float to, float factor) => float.Lerp(from, to, factor);

    public static int ClampIndex(int val, int max) => val < 0 ? 0 : Math.Min(val, max - 1);

    public static int RepeatIndex(int val, int max) => max <= 0 ? 0 : (val % max + max) % max;

    /// <summary>The same direction, from -180 to 180 degrees.</summary>
    public static float WrapAngle(float angle) => (angle % 360) switch
    {
        > 180 and var rest => rest - 360,
        < -180 and var rest => rest + 360,
        var rest => rest,
    };

    public static float Wrap01(float val) => val - MathF.Floor(val);

    public static float RotateTowards(float from, float to, float maxAngle) =>
        from + Math.Clamp(WrapAngle(to - from), -MathF.Abs(maxAngle), MathF.Abs(maxAngle));

    /// <summary>What is no hexadecimal digit counts as 15.</summary>
    public static int HexToDecimal(char ch) => char.IsAsciiHexDigit(ch) ? HexDigits.IndexOf(char.ToUpperInvariant(ch)) : 15;

    public static char DecimalToHexChar(int num) => HexDigits[ClampIndex(num, HexDigits.Length)];

    public static string DecimalToHex8(int num) => DecimalToHex32(num)[^2..];

    public static string DecimalToHex24(int num) => DecimalToHex32(num)[^6..];

    public static string DecimalToHex32(int num) => num.ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>Red in the top byte, alpha in the bottom one.</summary>
    public static int ColorToInt(Color color) => Byte(color.R) << 24 | Byte(color.G) << 16 | Byte(color.B) << 8 | Byte(color.A);

    public static Color IntToColor(int val) => new(Channel(val >> 24), Channel(val >> 16), Channel(val >> 8), Channel(val));

    public static Color HexToColor(uint val) => IntToColor(unchecked((int)val));

    /// <summary>The low bits, highest first, with a blank before bits 24, 16 and 8.</summary>
    public static string IntToBinary(int val, int bits) => string.Concat(Enumerable.Range(0, bits).Reverse()
        .Select(bit => (bit is 24 or 16 or 8 ? " " : "") + ((val >> bit & 1) == 0 ? '0' : '1')));

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    private static float Channel(int lowByte) => (lowByte & 0xFF) / 255f;
}
