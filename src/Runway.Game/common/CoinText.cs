using System.Globalization;

/// <summary>Texts of whole numbers, made once per value so that counters allocate nothing once warmed up.</summary>
public static class CoinText
{
    private const int Cached = 4096;
    private static readonly string?[] plain = new string?[Cached];
    private static readonly string?[] plus = new string?[Cached];
    private static readonly string?[] padded = new string?[Cached];

    public static string Plain(int value) => Get(plain, value, v => v.ToString(CultureInfo.InvariantCulture));

    public static string Plus(int value) => Get(plus, value, v => "+" + v.ToString(CultureInfo.InvariantCulture));

    /// <summary>At least three digits: 5 reads 005, 95 reads 095, 1250 reads 1250.</summary>
    public static string Padded(int value) => Get(padded, value, v => v <= 9 ? "00" + v : v <= 99 ? "0" + v : v.ToString(CultureInfo.InvariantCulture));

    private static string Get(string?[] cache, int value, Func<int, string> make)
    {
        if (value < 0 || value >= Cached) return make(value);
        return cache[value] ??= make(value);
    }
}
