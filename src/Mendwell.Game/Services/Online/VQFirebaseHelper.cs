/*
 * Starts the online services through a dependency check that answers by callback. m_bDidInit marks
 * that start-up has begun, and m_bFirebaseinit that it succeeded; the other parts of the class
 * test these flags.
 */
namespace Mendwell.Game.Services;

/// <summary>
/// The gateway to the online services. This file starts them; until they have started, every call does nothing.
/// </summary>
public sealed partial class VQFirebaseHelper
{
    private bool m_bDidInit;

    public static VQFirebaseHelper Instance => Run.Singleton<VQFirebaseHelper>();

    public bool m_bFirebaseinit { get; private set; }

    public bool IsInit() => m_bFirebaseinit;

    public void InitFirebase()
    {
        if (m_bDidInit)
        {
            return;
        }

        // Set before the check, so a second call while the answer is pending does nothing.
        m_bDidInit = true;
        try
        {
            Run.Service<IOnlineServices>().CheckDependencies(OnDependenciesChecked);
        }
        catch (ServiceException failure)
        {
            Log.Warn($"The online services could not be checked: {failure.Message}");
        }
    }

    private void OnDependenciesChecked(bool areAvailable)
    {
        // An unavailable answer clears both flags, so a later InitFirebase can check again.
        m_bDidInit = m_bFirebaseinit = areAvailable;
        if (areAvailable)
        {
            m_pFirebaseFirestore = Run.Service<ICloudDatabase>();
            GetRegionFromFireBase();
        }
        else
        {
            Log.Warn("The online services are not available on this device.");
        }
    }
}
