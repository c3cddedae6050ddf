using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>Stands in for the real-name register: an ID number is accepted when its check digit is right.</summary>
internal static class ResidentId
{
    private const int NameMissing = 30105;
    private const int NumberMalformed = 30106;
    private const int Length = 18;

    public static bool Verify(string realName, string idNumber)
    {
        if (string.IsNullOrWhiteSpace(realName))
            throw new AccountException(NameMissing, "The name is empty.");
        if (idNumber.Length != Length || !idNumber[..^1].All(char.IsAsciiDigit))
            throw new AccountException(NumberMalformed, "The ID number is malformed.");

        // ISO 7064 MOD 11-2.
        var sum = idNumber[..^1].Aggregate(0, (total, digit) => (total + digit - '0') * 2 % 11);
        return char.ToUpperInvariant(idNumber[^1]) == "10X98765432"[sum];
    }
}
