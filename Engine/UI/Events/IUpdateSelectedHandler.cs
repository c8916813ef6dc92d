namespace Engine;

/// <summary>Called every frame on the selected object (text entry reads its keys here).</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
