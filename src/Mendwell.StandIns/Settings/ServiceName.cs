namespace Mendwell.StandIns;

public enum ServiceName
{
    /// <summary>Lies under all the others: while it fails or stalls, so do they.</summary>
    Network,

    Ads,
    Checkout,
    SignIn,
    Cloud,
    Review,
}
