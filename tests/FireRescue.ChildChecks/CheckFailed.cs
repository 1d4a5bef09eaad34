namespace FireRescue.ChildChecks;

/// <summary>A check that did not hold; the program prints its message and exits 1.</summary>
internal sealed class CheckFailed(string message) : Exception(message)
{
    public static void Unless(bool condition, string message)
    {
        if (!condition)
            throw new CheckFailed(message);
    }
}
