namespace Lumavex.Testing;

/// <summary>Sizes the seeded endurance tests: short by default, long when LUMAVEX_SOAK is set to "long".</summary>
public static class Soak
{
    public static int Rounds(int inShortRun, int inLongRun) =>
        Environment.GetEnvironmentVariable("LUMAVEX_SOAK") == "long" ? inLongRun : inShortRun;
}
