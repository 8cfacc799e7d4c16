namespace Game.View.ViewComponents;

/// <summary>A view component that is given its view's input before it is enabled.</summary>
public abstract class ViewComponent<T> : ViewComponent
{
    protected T Data { get; private set; } = default!;

    public void SetData(T data) => Data = data;
}
