using System.Security.Cryptography;

namespace Client.Core;

/// <summary>Random passwords of letters, digits and punctuation. Nothing in the client calls it.</summary>
internal static class PasswordGenerator
{
    // A fixed table: nothing writes to it.
    public static readonly char[] Punctuations = "!@#$%^&*()_-+=[{]};:>|./?".ToCharArray();

    public static string Generate(int length, int numberOfNonAlphanumericCharacters)
    {
        if (length < 1 || length > 128)
            throw new ArgumentException("The length must lie in 1 to 128.", nameof(length));
        if (numberOfNonAlphanumericCharacters < 0 || numberOfNonAlphanumericCharacters > length)
            throw new ArgumentException("The count must lie in 0 to the length.", nameof(numberOfNonAlphanumericCharacters));

        var bytes = RandomNumberGenerator.GetBytes(length);
        var result = new char[length];
        int punctuation = 0;
        for (int i = 0; i < length; i++)
        {
            int c = bytes[i] % 87;
            result[i] = c switch
            {
                < 10 => (char)('0' + c),
                < 36 => (char)('A' + c - 10),
                < 62 => (char)('a' + c - 36),
                _ => Punctuations[c - 62],
            };
            if (c >= 62)
                punctuation++;
        }
        while (punctuation < numberOfNonAlphanumericCharacters)
        {
            int at = RandomNumberGenerator.GetInt32(length);
            if (!char.IsLetterOrDigit(result[at]))
                continue;
            result[at] = Punctuations[RandomNumberGenerator.GetInt32(Punctuations.Length)];
            punctuation++;
        }
        return new string(result);
    }
}
