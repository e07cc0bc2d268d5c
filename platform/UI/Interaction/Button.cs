using LastPercent.Engine.Input;

namespace LastPercent.Engine.UI;

/// <summary>A control that runs <see cref="OnClick"/> when the primary pointer goes down and up on it while it is interactable.</summary>
public partial class Button : Selectable, IPointerClickHandler
{
    [SerializeField]
    private readonly UiEvent _onClick = new();

    public UiEvent OnClick => _onClick;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            _onClick.Invoke();
        }
    }
}
