namespace Marrowby.Playtest;

/// <summary>The currencies found in the stored settings when a run ends.</summary>
internal sealed record PlayerSavings(int Candy, int Money, int Stars)
{
    /// <summary>Reads the stored profile keys of the current world.</summary>
    public static PlayerSavings Stored() => new(
        Marrowby.Engine.StoredSettings.GetInt(_Marrowby.Scripts.Player.PlayerProfile.PlayerProfileParameters.CandyAmount, 0),
        Marrowby.Engine.StoredSettings.GetInt(_Marrowby.Scripts.Player.PlayerProfile.PlayerProfileParameters.MoneyAmount, 0),
        Marrowby.Engine.StoredSettings.GetInt(_Marrowby.Scripts.Player.PlayerProfile.PlayerProfileParameters.StarAmount, 0));
}
