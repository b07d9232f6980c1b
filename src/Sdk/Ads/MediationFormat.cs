namespace Plinth;

/// <summary>Advertisement formats of the mediation SDK.</summary>
public enum MediationFormat
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
    MRec,
}
