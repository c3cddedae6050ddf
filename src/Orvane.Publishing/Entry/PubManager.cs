using Orvane.Publishing.Runtime;

namespace Orvane.Publishing;

/// <summary>Starts the publishing layer from the first scene, and from then on quits on the back key.</summary>
public sealed class PubManager : Component
{
    protected override void WhenCreated()
    {
        Log.Info("[Pub] PubManager created");
        SceneObject.KeepAcrossScenes();

        var facade = SDKAndroid.Instance;
        facade.OnCheckUpdate();
        facade.Init();
        facade.OnUserAgreed();
    }

    protected override void BeforeFirstFrame()
    {
        Log.Info("[Pub] PubManager started");
        SDKAndroid.Instance.OnStartLogin();
    }

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape))
            SDKAndroid.Instance.OnAppExit();
    }
}
