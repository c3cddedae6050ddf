using System.Globalization;

namespace Orvane.Publishing;

/// <summary>Reads what a resident ID number says of its holder.</summary>
public static class IdCardInfoExtractor
{
    /// <summary>The age goes by the year alone. No exception quotes the number, as exceptions get logged.</summary>
    /// <exception cref="ArgumentException">The number is not 18 characters long.</exception>
    /// <exception cref="FormatException">The birth year or the gender is not made of digits.</exception>
    public static (int Age, string Gender) GetAgeAndGenderFromIdCard(string? idCardNumber)
    {
        if (idCardNumber is not { Length: 18 })
            throw new ArgumentException("Invalid ID card number.");
        var age = GameTime.LocalNow.Year - ReadNumber(idCardNumber.AsSpan(6, 4));
        return (age, int.IsOddInteger(ReadNumber(idCardNumber.AsSpan(16, 1))) ? "Male" : "Female");
    }

    private static int ReadNumber(ReadOnlySpan<char> digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException("The ID card number has another character where a digit belongs.");
}
