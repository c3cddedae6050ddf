/*
 * Posts to the store's community by driving its Java share builder from C#, on Android only.
 * ShareToTapTap turns the image addresses into a Java list through ParseUris, fills the builder,
 * builds the post and shares it from the current activity. A failure on the way does not reach the
 * caller as an exception: it is logged and comes back as -1, the same value as on another
 * platform.
 */
using Lumavex.Engine.Java;

namespace Orvane.Publishing;

public sealed partial class SDKTapTapV4
{
    private const int NotShared = -1;

    /// <summary>Posts to the store's community. Gives the store's result code, or -1 when it gave none.</summary>
    public static int ShareToTapTap(
        string title,
        string content,
        string? hashtagIds = "",
        string? groupLabelId = "",
        IEnumerable<string>? imageUris = null)
    {
        if (Application.Platform != Platform.Android)
        {
            Log.Warning("[Pub_Tap] TapTap分享功能仅支持Android平台");
            return NotShared;
        }

        try
        {
            using var activity = PubUtils.GetCurrentActivity();
            // Null becomes an empty list, so the builder gets a list in either case.
            using var images = ParseUris(imageUris ?? []);
            using var builder = new JavaObjectRef("com.taptap.sdk.share.TapTapShareBuilder");
            builder.Call("addTitle", title);
            builder.Call("addContents", content);
            if (!string.IsNullOrEmpty(hashtagIds))
                builder.Call("addHashtagIds", hashtagIds);
            if (!string.IsNullOrEmpty(groupLabelId))
                builder.Call("addGroupLabelId", groupLabelId);
            builder.Call("addFooterImageUrls", images);

            using var post = builder.Call<JavaObjectRef>("build");
            var result = post.Call<int>("share", activity);
            Log.Info($"[Pub_Tap] TapTap分享结果代码: {result}");
            return result;
        }
        catch (Exception failure)
        {
            Log.Error($"[Pub_Tap] TapTap分享失败: {failure.Message}");
            return NotShared;
        }
    }

    private static JavaObjectRef ParseUris(IEnumerable<string> texts)
    {
        // Has no using here, since the list goes to the caller, which disposes it after sharing.
        var list = new JavaObjectRef("java.util.ArrayList");
        using var uriClass = new JavaClassRef("android.net.Uri");
        foreach (var text in texts)
        {
            // Releases only this side's reference after each turn; the Java list holds its own.
            using var uri = uriClass.CallStatic<JavaObjectRef>("parse", text);
            list.Call("add", uri);
        }
        return list;
    }
}
