namespace LastPercent.Engine.Outside;

/// <summary>One run of the user-consent dialog.</summary>
public interface IAdConsentRequest
{
    /// <summary>Sets the callback run once the dialog has completed, whatever the user answered.</summary>
    void SetCompletionCallback(Action onCompleted);

    /// <summary>Shows the dialog. A request is presented once.</summary>
    void Present();
}
