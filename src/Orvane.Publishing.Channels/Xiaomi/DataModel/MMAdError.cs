/*
 * Takes a snapshot of a MiMo error, so that event handlers can keep it after the Java object has
 * been released. The listeners create one for each error object they receive, and the constants
 * name the codes to compare ErrorCode with.
 */
namespace Orvane.Publishing.Xiaomi.DataModel;

/// <summary>Why a MiMo ad could not be loaded or shown, copied out of Java.</summary>
public sealed class MMAdError
{
    public const int LOAD_NO_AD = -100;
    public const int LOAD_TIMEOUT = -200;
    public const int LOAD_REQUEST_ERROR = -300;
    public const int LOAD_NO_SDK_CONFIG = -400;
    public const int LOAD_NO_AD_CONFIG = -500;
    public const int LOAD_NO_IMAGE_SIZE = -600;
    public const int LOAD_NO_AD_ADAPTER = -700;
    public const int LOAD_GENERATE_ERROR = -800;
    public const int LOAD_TAG_ID_CLOSED = -900;
    public const int LOAD_CREATE_LOADER_ERROR = -1000;
    public const int LOAD_REQUEST_AD_EXISTS = -1100;
    public const int LOAD_NO_VIEW_SIZE = -1200;
    public const int SHOW_AD_ERROR = -2000;
    public const int SHOW_AD_EXPIRED = -2100;
    public const int SHOW_AD_ALREADY_SHOWN = -2200;
    /// <summary>
    /// Lies among the SHOW codes despite its prefix, so the numeric range does not tell a failed
    /// load from a failed show.
    /// </summary>
    public const int LOAD_RENDER_ERROR = -2300;
    public const int LOAD_SDK_INIT_FAIL = -9000;

    internal MMAdError(JavaObjectRef error)
    {
        // Takes over the reference and releases it even if a read throws. The caller must not use
        // it afterwards.
        using (error)
        {
            ErrorCode = error.Get<int>("errorCode");
            ExternalErrorCode = error.Get<string?>("externalErrorCode");
            ErrorMessage = error.Get<string?>("errorMessage");
        }
    }

    public int ErrorCode { get; }
    public string? ExternalErrorCode { get; }
    public string? ErrorMessage { get; }
}
