namespace Toolkit;

internal static class IntMath
{
    // Grid cells divide by sizes that may be zero (an empty axis); 0 keeps such cells at the origin.
    public static int Div(int a, int b) => b == 0 ? 0 : (b == -1 ? unchecked(-a) : a / b);
}
