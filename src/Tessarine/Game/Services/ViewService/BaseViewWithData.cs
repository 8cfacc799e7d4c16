using Game.DataHandler;
using Game.View.ViewComponents;

namespace Game.View;

/// <summary>A screen that reads its input from the hand-off slot when shown, and shares it with its components.</summary>
public abstract class BaseViewWithData<T> : BaseView
{
    protected T Data { get; private set; } = default!;

    protected override void OnViewEnabled()
    {
        Data = DataHandler<T>.GetData();
        foreach (var component in ViewComponents.OfType<ViewComponent<T>>())
        {
            component.SetData(Data);
        }
    }
}
