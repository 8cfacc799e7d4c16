/*
 * Turns the members of any object into a panel of buttons and text fields by reflection. The
 * controls are made once in OnCreated, through the AddField and AddButton delegates. A press or a
 * submitted text goes through Run, which calls the member, waits for it if it is a task and then
 * reads all fields again.
 */
using System.Reflection;
using Halvix.Engine;
using Halvix.Engine.UI;

namespace Tessarine.Debug;

/// <summary>Lists an object's public operations as buttons and its text properties as fields. F12 opens and closes it.</summary>
public sealed class DebugPanel : Component
{
    /// <summary>
    /// DeclaredOnly keeps out inherited members, such as ToString, which would otherwise get a
    /// button.
    /// </summary>
    private const BindingFlags OWN_MEMBERS = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private readonly List<(PropertyInfo Property, TextField Field)> fields = [];

    public required object Options { get; init; }

    /// <summary>Shown while the panel is open.</summary>
    public required SceneObject Window { get; init; }

    /// <summary>Adds a field of that name to the window.</summary>
    public required Func<string, TextField> AddField { get; init; }

    /// <summary>Adds a button of that name to the window.</summary>
    public required Func<string, Button> AddButton { get; init; }

    public void Toggle()
    {
        Window.SetActive(!Window.IsActive);
        if (Window.IsActive)
        {
            // Values may have changed while the panel was closed, so they are read again on
            // opening.
            ReadFields();
        }
    }

    protected override void OnCreated()
    {
        foreach (var property in Options.GetType().GetProperties(OWN_MEMBERS).Where(each => each.PropertyType == typeof(string)))
        {
            var field = AddField(property.Name);
            field.Submitted += text => Run(property.SetMethod, text).Forget();
            fields.Add((property, field));
        }

        // Reflection promises no order; sorting by metadata token keeps the buttons steady, in
        // practice in the order of the source.
        foreach (var method in Options.GetType().GetMethods(OWN_MEMBERS).OrderBy(each => each.MetadataToken))
        {
            // Property accessors are methods too, and a getter has no parameters; the special-name
            // test keeps them from becoming buttons.
            if (!method.IsSpecialName && method.GetParameters().Length == 0)
            {
                AddButton(method.Name).Clicked += () => Run(method).Forget();
            }
        }
    }

    protected override void Update()
    {
        if (Input.DevelopmentKeyPressed(Key.F12))
        {
            Toggle();
        }
    }

    /// <summary>
    /// A void method returns null and falls through to the refresh at once. If the member throws,
    /// the fields are not read again.
    /// </summary>
    private async Task Run(MethodInfo? member, params object[] arguments)
    {
        if (Call(member, arguments) is Task task)
        {
            await task;
        }

        ReadFields();
    }

    private void ReadFields() => fields.ForEach(each => each.Field.Text = Call(each.Property.GetMethod) as string ?? "");

    /// <summary>
    /// The flag lets an exception from the member come out as it is, not wrapped in a
    /// TargetInvocationException. A missing accessor, as on a property without a setter, gives
    /// null.
    /// </summary>
    private object? Call(MethodInfo? member, params object[] arguments) =>
        member?.Invoke(Options, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
