/// <summary>Every sound effect the game asks <see cref="AudioManager"/> for.</summary>
public enum SoundName
{
    Click = 0,
    SfxDeath = 1,
    SfxJump = 2,
    SfxExplosion = 3,
    SfxExplosion2 = 4,
    SfxExplosion3 = 5,
    SfxExplosion4 = 6,
    SfxWin = 7,
    SfxEat = 8,
    SfxOpenDoor = 9,
    SfxAttack = 10,
    SfxAwake = 11,
    SfxGoSleep = 12,
    SfxCloseDoor = 13,
    SfxBoxin = 14,
    SfxBoxout = 15,
    SfxGrandVoice1 = 16,
    SfxGrandVoice2 = 17,
    SfxGrandVoice3 = 18,
    SfxAngry = 19,
    SfxAngry2 = 20,
    SfxCollectGift = 21,
    SfxBreakbotle = 22,
    SfxThrowItem = 23,
    SfxStone = 24,
    Sfxplunger = 25,
    SfxGrenade = 26,

    /// <summary>The grandmother snoring in bed.</summary>
    SfxSnore = 27,

    /// <summary>The grandmother waking up.</summary>
    SfxGrandWake = 28,

    /// <summary>The grandmother giving up a chase.</summary>
    SfxGrandGiveUp = 29,

    /// <summary>The player has been seen.</summary>
    SfxSpotted = 30,

    /// <summary>The player is hit.</summary>
    SfxHurt = 31,

    /// <summary>Something is picked up to be carried.</summary>
    SfxPickUp = 32,
}
