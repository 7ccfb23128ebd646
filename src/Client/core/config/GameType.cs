namespace Client.Core;

/// <summary>The edition titles. Several parts compare the application's product name with <see cref="Tarsic"/>.</summary>
internal static class GameType
{
    public const string Pellan = "Continent of Sarvia";
    public const string Tarsic = "Corvane Kora";
    public const string Meldra = "Sarvia Meldra";
    public const string Ostrel = "Ostrel Kora";
}
