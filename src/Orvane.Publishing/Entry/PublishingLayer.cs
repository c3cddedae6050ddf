using Orvane.Publishing.UI;

namespace Orvane.Publishing;

/// <summary>What a game's first scene needs of the publishing layer.</summary>
public static class PublishingLayer
{
    /// <summary>Adds the layer's screens and its <see cref="PubManager"/>, all of which outlive the scene.</summary>
    /// <remarks>Call it first, so that the login has begun before anything asks for the cloud save.</remarks>
    public static void AddToScene()
    {
        // The toasts come first, since the start-up may have a failure to show at once.
        PublishingScreens.CreateToasts();
        PublishingScreens.CreateRealNameForm();
        PublishingScreens.CreateMinorsScreen();
        new SceneObject(nameof(PubManager)).Add<PubManager>();
    }
}
