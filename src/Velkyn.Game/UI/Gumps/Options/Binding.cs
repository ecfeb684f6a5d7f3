using System.Linq.Expressions;
using System.Reflection;

namespace Velkyn.Game.UI.Gumps.Options;

/// <summary>How the stored value of an option is read and written.</summary>
internal sealed record Binding<T>(Func<T> Read, Action<T> Write)
{
    /// <summary>Binds to a property that is named once, so that reading and writing cannot go to different ones.</summary>
    public static Binding<T> To<TOwner>(TOwner owner, Expression<Func<TOwner, T>> property)
    {
        var info = (PropertyInfo)((MemberExpression)property.Body).Member;
        return new Binding<T>(() => (T)info.GetValue(owner)!, value => info.SetValue(owner, value));
    }

    /// <summary>The same value in the form that its control shows.</summary>
    public Binding<TShown> As<TShown>(Func<T, TShown> toShown, Func<TShown, T> toStored) =>
        new(() => toShown(Read()), shown => Write(toStored(shown)));
}
