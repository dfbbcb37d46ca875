namespace Tesmer.Content;

/// <summary>A dictionary that can be stored as two parallel arrays and rebuilt from them.</summary>
public abstract class SerializableDictionaryBase<TKey, TValue, TValueStorage> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>The stored keys: present only between storing and the next rebuild.</summary>
    public TKey[]? m_keys { get; set; }

    public TValueStorage[]? m_values { get; set; }

    public void OnBeforeSerialize()
    {
        m_keys = [.. Keys];
        m_values = new TValueStorage[Count];
        for (int i = 0; i < m_keys.Length; i++)
            SetValue(m_values, i, this[m_keys[i]]);
    }

    /// <summary>Rebuilds the pairs; of a repeated key the later value wins. Arrays that do not match are left alone.</summary>
    public void OnAfterDeserialize()
    {
        if (m_keys == null || m_values?.Length != m_keys.Length)
            return;

        Clear();
        for (int i = 0; i < m_keys.Length; i++)
            this[m_keys[i]] = GetValue(m_values, i);
        m_keys = null;
        m_values = null;
    }

    protected abstract void SetValue(TValueStorage[] storage, int i, TValue value);

    protected abstract TValue GetValue(TValueStorage[] storage, int i);
}

/// <summary>A storable dictionary whose values are stored as they are.</summary>
public class SerializableDictionary<TKey, TValue> : SerializableDictionaryBase<TKey, TValue, TValue>
    where TKey : notnull
{
    protected override void SetValue(TValue[] storage, int i, TValue value) => storage[i] = value;

    protected override TValue GetValue(TValue[] storage, int i) => storage[i];
}
