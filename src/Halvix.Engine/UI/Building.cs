namespace Halvix.Engine.UI;

/// <summary>Chainable steps for building object trees, so that the code has the shape of the tree on the screen.</summary>
public static class Building
{
    extension<T>(T target)
        where T : EngineObject
    {
        public T Named(string name)
        {
            target.SceneObject.Name = name;
            return target;
        }

        /// <summary>Puts further components on the object.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
            {
                target.SceneObject.AddComponent(component);
            }

            return target;
        }

        /// <summary>Adds children; later ones cover earlier ones.</summary>
        public T Containing(params IEnumerable<EngineObject> children)
        {
            foreach (var child in children)
            {
                child.SceneObject.SetParent(target.SceneObject);
            }

            return target;
        }

        public T Hidden()
        {
            target.SceneObject.SetActive(false);
            return target;
        }

        /// <summary>
        /// Offsets the object from its anchors, which are its parent's centre unless it was pinned or stretched.
        /// </summary>
        public T At(float x, float y)
        {
            target.Transform.LocalPosition = new Vector2(x, y);
            return target;
        }

        public T Sized(float width, float height) => target.Wide(width).High(height);

        public T Wide(float width)
        {
            target.Transform.WidthSizing = Sizing.Fixed;
            target.Transform.SizeDelta = target.Transform.SizeDelta with { X = width };
            return target;
        }

        public T High(float height)
        {
            target.Transform.HeightSizing = Sizing.Fixed;
            target.Transform.SizeDelta = target.Transform.SizeDelta with { Y = height };
            return target;
        }

        public T Wide(Sizing sizing)
        {
            target.Transform.WidthSizing = sizing;
            return target;
        }

        public T High(Sizing sizing)
        {
            target.Transform.HeightSizing = sizing;
            return target;
        }

        /// <summary>
        /// Hangs a point of the object from the same point of its parent, at an offset, outside any layout group.
        /// </summary>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0)
        {
            target.Transform.AnchorMin = target.Transform.AnchorMax = target.Transform.Pivot = anchor;
            target.Transform.IgnoresLayout = true;
            return target.At(x, y);
        }

        /// <summary>Covers the parent but for a margin, outside any layout group.</summary>
        public T Stretched(float margin = 0) => target.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom)
        {
            target.Pinned(Anchor.Center, (left - right) / 2, (bottom - top) / 2).Sized(-left - right, -top - bottom);
            target.Transform.AnchorMin = Vector2.Zero;
            target.Transform.AnchorMax = Vector2.One;
            return target;
        }

        /// <summary>Spans the parent's width but for a margin, keeping the height and place it was pinned at.</summary>
        public T StretchedAcross(float margin = 0)
        {
            target.Transform.AnchorMin = target.Transform.AnchorMin with { X = 0 };
            target.Transform.AnchorMax = target.Transform.AnchorMax with { X = 1 };
            return target.Wide(-2 * margin);
        }

        public T Pivoted(Vector2 pivot)
        {
            target.Transform.Pivot = pivot;
            return target;
        }

        public T Scaled(float scale) => target.Scaled(scale, scale);

        public T Scaled(float x, float y)
        {
            target.Transform.LocalScale = new Vector2(x, y);
            return target;
        }

        public T Turned(float degrees)
        {
            target.Transform.Rotation = degrees;
            return target;
        }

        public T Faded(float alpha)
        {
            target.SceneObject.Alpha = alpha;
            return target;
        }
    }

    extension<T>(T group)
        where T : LayoutGroup
    {
        public T Padded(float x, float y)
        {
            group.Padding = new Vector2(x, y);
            return group;
        }

        public T Aligned(Vector2 alignment)
        {
            group.Alignment = alignment;
            return group;
        }
    }
}
