namespace _Marrowby.Scripts.Player;

/// <summary>
/// The player's currencies and poison-duel streak, kept in stored settings. Every change writes all five
/// values at once, so a claim survives leaving the game right after it.
/// </summary>
public class PlayerProfile
{
    private int _candyAmount;
    private int _valuableAmount;
    private int _starAmount;
    private int _moneyAmount;
    private int _streakCount;

    /// <summary>Reads the five stored values (0 when absent).</summary>
    public PlayerProfile()
    {
        _candyAmount = PrefsUtils.GetInt(PlayerProfileParameters.CandyAmount, 0);
        _valuableAmount = PrefsUtils.GetInt(PlayerProfileParameters.ValuableAmount, 0);
        _starAmount = PrefsUtils.GetInt(PlayerProfileParameters.StarAmount, 0);
        _moneyAmount = PrefsUtils.GetInt(PlayerProfileParameters.MoneyAmount, 0);
        _streakCount = PrefsUtils.GetInt(PlayerProfileParameters.StreakCount, 0);
    }

    public int CandyAmount
    {
        get => _candyAmount;
        set
        {
            _candyAmount = value;
            Save();
        }
    }

    public int ValuableAmount
    {
        get => _valuableAmount;
        set
        {
            _valuableAmount = value;
            Save();
        }
    }

    public int StarAmount
    {
        get => _starAmount;
        set
        {
            _starAmount = value;
            Save();
        }
    }

    public int MoneyAmount
    {
        get => _moneyAmount;
        set
        {
            _moneyAmount = value;
            Save();
        }
    }

    public int StreakCount
    {
        get => _streakCount;
        set
        {
            _streakCount = value;
            Save();
        }
    }

    /// <summary>Adds earned candy; the balance stops at the largest int instead of wrapping negative.</summary>
    public void AddCandy(int amount) => CandyAmount = Saturated(_candyAmount, amount);

    /// <summary>Adds earned money; the balance stops at the largest int instead of wrapping negative.</summary>
    public void AddMoney(int amount) => MoneyAmount = Saturated(_moneyAmount, amount);

    /// <summary>Adds earned stars; the balance stops at the largest int instead of wrapping negative.</summary>
    public void AddStar(int amount) => StarAmount = Saturated(_starAmount, amount);

    /// <summary>The sum, held within the int range at either end.</summary>
    public static int Saturated(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>Writes all five values; the engine flushes stored settings by itself.</summary>
    public void Save()
    {
        PrefsUtils.SetInt(PlayerProfileParameters.CandyAmount, _candyAmount);
        PrefsUtils.SetInt(PlayerProfileParameters.ValuableAmount, _valuableAmount);
        PrefsUtils.SetInt(PlayerProfileParameters.StarAmount, _starAmount);
        PrefsUtils.SetInt(PlayerProfileParameters.MoneyAmount, _moneyAmount);
        PrefsUtils.SetInt(PlayerProfileParameters.StreakCount, _streakCount);
    }

    /// <summary>The stored-setting keys of the profile.</summary>
    public static class PlayerProfileParameters
    {
        public const string CandyAmount = "cdamt";
        public const string ValuableAmount = "valamt";
        public const string StarAmount = "staramt";
        public const string MoneyAmount = "moneyamt";
        public const string StreakCount = "stkcnt";
    }
}
