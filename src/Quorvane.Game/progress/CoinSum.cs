namespace Quorvane;

/// <summary>Coin arithmetic that stops at the ends of the 32-bit range instead of wrapping round to the other end.</summary>
internal static class CoinSum
{
    public static int Of(int a, long b) => (int)Math.Clamp(a + b, int.MinValue, int.MaxValue);
}
