/*
 * Defines the Android classes that banner code uses on the given JavaRuntime and keeps each view's
 * children as a list in its State. The FrameLayout methods that change children reach the list
 * through Touch, which asserts the UI thread, while Children and Containers read it without that
 * check.
 */
namespace Orvane.Publishing.Channels.Tests;

/// <summary>Android's views as far as banners need them. They refuse a wrong thread and a child added twice.</summary>
public sealed class ScriptedViews
{
    /// <summary>
    /// Only the lookup of content, id and android gives this number; other names give 0, which
    /// findViewById answers with null.
    /// </summary>
    private const int ContentId = 16908290;
    private const int Bottom = 80;

    private readonly JavaRuntime _java;
    private readonly JavaObject _content;

    public ScriptedViews(JavaRuntime java)
    {
        _java = java;
        java.Define("android.view.Gravity").StaticField("BOTTOM", Bottom);
        // A layout of another size or gravity fails here, as soon as it is constructed.
        java.Define("android.widget.FrameLayout$LayoutParams").Constructor(
            (JavaObject _, int width, int height, int gravity) =>
                Assert.Equal((-1, -2, Bottom), (width, height, gravity)));
        _content = java.Define("android.widget.FrameLayout")
            .Setters("setLayoutParams", "setVisibility")
            .Constructor((JavaObject self, JavaObject _) => Touch(self))
            .Method("removeAllViews", (JavaObject self) => Touch(self).Clear())
            .Method("addView", (JavaObject self, JavaObject child) =>
            {
                Assert.DoesNotContain(child, Touch(self));
                Touch(self).Add(child);
            })
            .New();

        var resources = java.Define("android.content.res.Resources")
            .Method("getIdentifier", (JavaObject _, string name, string type, string package) =>
                (name, type, package) is ("content", "id", "android") ? ContentId : 0)
            .New();
        // HasContentView is read at each call, so a test can take the content view away later.
        java.Define("android.app.Activity")
            .Method("getResources", (JavaObject _) => resources)
            .Method("findViewById", (JavaObject _, int id) => id == ContentId && HasContentView ? _content : null);
    }

    public bool HasContentView { get; set; } = true;

    public IReadOnlyList<JavaObject> Containers => Children(_content);

    /// <summary>
    /// The list is made on first use and returned itself, not as a copy.
    /// </summary>
    public static List<JavaObject> Children(JavaObject view) =>
        (List<JavaObject>)(view.State ??= new List<JavaObject>());

    private List<JavaObject> Touch(JavaObject view)
    {
        Assert.True(_java.UiThread.IsCurrent, "A view was touched off the UI thread.");
        return Children(view);
    }
}
