/*
 * Rounds a float by scaling it in double, settling exact halves by the parity of the whole part
 * and scaling back.
 */
namespace Pawland.Game.Core;

public static class MathHelper
{
    /// <summary>Rounds to <paramref name="decimals"/> places; an exact half goes to the even neighbour.</summary>
    public static float RoundToDecimals(float value, int decimals)
    {
        double factor = Math.Pow(10, decimals);
        double x = value * factor;
        double whole = Math.Truncate(x);
        // Carries the sign of x: -3.5 splits into -3 and -0.5, and odd -3 then steps to -4.
        double fraction = x - whole;
        double rounded;
        if (x >= 0)
        {
            if (fraction == 0.5)
                rounded = IsEven(whole) ? whole : whole + 1;
            else
                rounded = Math.Floor(x + 0.5);
        }
        else
        {
            if (fraction == -0.5)
                rounded = IsEven(whole) ? whole : whole - 1;
            else
                rounded = Math.Ceiling(x - 0.5);
        }
        return (float)(rounded / factor);
    }

    /// <summary>
    /// Odd values leave 1 or -1, so negative wholes work too.
    /// </summary>
    private static bool IsEven(double whole) => Math.IEEERemainder(whole, 2) == 0;
}
