namespace Orvane.Publishing.Channels;

/// <summary>The frame along the bottom of the activity that holds a banner's view.</summary>
/// <remarks>
/// Android allows views to be touched only on its UI thread, so all but <see cref="Clear"/> belongs there.
/// Disposing lets go of the frame and the activity's content view, and leaves the frame where it is.
/// </remarks>
internal sealed class BannerContainer(string tag) : IDisposable
{
    private const int MatchParent = -1;
    private const int WrapContent = -2;
    private const int Visible = 0;

    private JavaObjectRef? _frame;
    private JavaObjectRef? _rootView;

    /// <summary>Made on first use.</summary>
    public JavaObjectRef Frame => _frame ??= CreateFrame();

    /// <summary>Puts the view in the place of the previous banner. The caller keeps its handle.</summary>
    public void Show(JavaObjectRef? adView)
    {
        Frame.Call("removeAllViews");
        if (adView is null)
            Log.Error($"{tag} can't add null view");
        else
            Frame.Call("addView", adView);
        Attach();
    }

    /// <summary>
    /// Adds the frame to the activity, once. If the content view is not there yet, a later call may find it.
    /// </summary>
    public void Attach()
    {
        if (_rootView is not null)
            return;
        var frame = Frame;
        if (FindRootView() is not { } rootView)
        {
            Log.Error($"{tag} Failed to find the root view");
            return;
        }

        Log.Info($"{tag} Root view found, adding banner container");
        rootView.Call("addView", frame);
        _rootView = rootView;
    }

    /// <summary>Removes the banner, also one whose showing is still queued. Safe from any thread.</summary>
    public void Clear() => JavaCalls.RunOnUiThread(() => _frame?.Call("removeAllViews"));

    public void Dispose()
    {
        _frame?.Dispose();
        _rootView?.Dispose();
    }

    private static JavaObjectRef CreateFrame()
    {
        using var gravity = new JavaClassRef("android.view.Gravity");
        using var layout = new JavaObjectRef(
            "android.widget.FrameLayout$LayoutParams", MatchParent, WrapContent, gravity.GetStatic<int>("BOTTOM"));
        using var activity = PubUtils.GetCurrentActivity();
        var frame = new JavaObjectRef("android.widget.FrameLayout", activity);
        frame.Call("setLayoutParams", layout);
        frame.Call("setVisibility", Visible);
        return frame;
    }

    private static JavaObjectRef? FindRootView()
    {
        using var activity = PubUtils.GetCurrentActivity();
        using var resources = activity.Call<JavaObjectRef>("getResources");
        var id = resources.Call<int>("getIdentifier", "content", "id", "android");
        return activity.Call<JavaObjectRef?>("findViewById", id);
    }
}
