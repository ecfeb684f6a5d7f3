namespace Velkyn.Game.UI.Gumps.Options;

/// <summary>One option: its control, where its value is kept, its default and what a change sets off.</summary>
internal sealed class Option<TControl, T> : IOption
    where TControl : Control
{
    private readonly Binding<T> _shown;
    private readonly Binding<T> _stored;
    private Action? _reset;
    private Action<T>? _effect;
    private bool _hasChanged;

    public Option(TControl control, Binding<T> shown, Binding<T> stored)
    {
        (Control, _shown, _stored) = (control, shown, stored);
        Value = stored.Read();
    }

    public TControl Control { get; }

    /// <summary>What the control shows.</summary>
    public T Value
    {
        get => _shown.Read();
        set => _shown.Write(value);
    }

    /// <summary>Names the value that the Default button gives the control; without one it is left as it is.</summary>
    public Option<TControl, T> Default(T value)
    {
        _reset = () => Value = value;
        return this;
    }

    /// <summary>Names what must happen once a different value has been stored.</summary>
    public Option<TControl, T> OnChange(Action<T> effect)
    {
        _effect = effect;
        return this;
    }

    public Option<TControl, T> WithTooltip(string text)
    {
        Control.SetTooltip(text);
        return this;
    }

    /// <summary>Hides the option where it does not apply; it is still reset and stored.</summary>
    public Option<TControl, T> OnlyIf(bool applies)
    {
        Control.IsVisible = applies;
        return this;
    }

    public void Store()
    {
        T value = Value;
        _hasChanged = !EqualityComparer<T>.Default.Equals(value, _stored.Read());
        _stored.Write(value);
    }

    public void TakeEffect()
    {
        if (_hasChanged)
        {
            _effect?.Invoke(_stored.Read());
        }
    }

    public void SetDefault() => _reset?.Invoke();
}
