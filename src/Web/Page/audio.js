// The page's sound: each clip the game starts is made from its recipe in window.roomEscapeSounds (synthesised layers,
// rendered with the zzfx library into one buffer as long as the clip) and played at the volume the game sends, which
// already holds the mixer's music or effects volume. Nothing plays before the player has touched the page, as browsers
// require; a looping clip (the music among them) that started before then begins at the first touch. The page's own
// Sound button mutes everything, over the game's switches.
'use strict';

(() => {
  const recipes = window.roomEscapeSounds ?? {};
  const MUSIC_LEVEL = 0.7;
  const EFFECT_LEVEL = 1;
  const CACHED_BUFFERS = 48;
  const MUTE_KEY = 'roomescape.muted';

  let synth = null;
  let context = null;
  let muted = localStorage.getItem(MUTE_KEY) === '1';
  // Every source the game has playing, by its id, whether or not the page can be heard yet.
  const sources = new Map();
  const buffers = new Map();
  const musicBuffers = new Map();
  const warned = new Set();
  const heard = [];
  let played = 0;

  // The library makes a context of its own when it loads; the page plays through its own, made at the first touch. It
  // lies beside this script, in the folder of this build's scripts.
  const ready = import('./zzfx.js').then(module => {
    synth = module.ZZFX;
    synth.audioContext.close().catch(() => {});
    return synth;
  });

  // The music is made ahead, while the page waits for its first touch.
  ready.then(() => {
    for (const clip of Object.keys(recipes)) {
      if (recipes[clip].music) {
        musicOf(clip);
      }
    }
  });

  function mix(out, at, parameters) {
    const layer = synth.buildSamples(...parameters);
    const offset = Math.round(at * synth.sampleRate);
    const count = Math.min(layer.length, out.length - offset);
    for (let i = 0; i < count; i++) {
      out[offset + i] += layer[i];
    }
  }

  function blank(recipe) {
    return new Float32Array(Math.max(1, Math.round(recipe.len * synth.sampleRate)));
  }

  function bufferFrom(samples) {
    const buffer = new AudioBuffer({ numberOfChannels: 1, length: samples.length, sampleRate: synth.sampleRate });
    buffer.copyToChannel(samples, 0);
    return buffer;
  }

  // A clip's buffer: every layer rendered by the synthesiser and mixed in at its start.
  function made(clip) {
    const recipe = recipes[clip];
    const out = blank(recipe);
    for (const [at, parameters] of recipe.layers) {
      mix(out, at, parameters);
    }
    return bufferFrom(out);
  }

  // A music loop takes the synthesiser about a second, so it is made a note at a time between the page's other work.
  async function madeInSteps(clip) {
    const recipe = recipes[clip];
    const out = blank(recipe);
    for (const [at, parameters] of recipe.layers) {
      mix(out, at, parameters);
      await new Promise(resolve => setTimeout(resolve));
    }
    return bufferFrom(out);
  }

  // The three music loops, kept once made, each as the promise of its buffer.
  function musicOf(clip) {
    if (!musicBuffers.has(clip)) {
      musicBuffers.set(clip, madeInSteps(clip));
    }
    return musicBuffers.get(clip);
  }

  // The effects most lately played are kept for their next time.
  function bufferOf(clip) {
    let buffer = buffers.get(clip);
    if (buffer) {
      buffers.delete(clip);
    } else {
      buffer = made(clip);
      if (buffers.size >= CACHED_BUFFERS) {
        buffers.delete(buffers.keys().next().value);
      }
    }
    buffers.set(clip, buffer);
    return buffer;
  }

  function levelOf(source) {
    return source.vol * (recipes[source.clip]?.music ? MUSIC_LEVEL : EFFECT_LEVEL);
  }

  function audible() {
    return !muted && synth !== null && context !== null && context.state === 'running';
  }

  function begin(source) {
    if (!audible() || source.node || source.paused || !(source.clip in recipes)) {
      return;
    }
    if (recipes[source.clip].music) {
      musicOf(source.clip).then(buffer => play(source, buffer));
    } else {
      play(source, bufferOf(source.clip));
    }
  }

  function play(source, buffer) {
    // A music loop made late may find its source stopped, paused or started again meanwhile.
    if (!audible() || source.node || source.paused || sources.get(source.src) !== source) {
      return;
    }
    const node = context.createBufferSource();
    const gain = context.createGain();
    node.buffer = buffer;
    node.loop = source.loop;
    gain.gain.value = levelOf(source);
    node.connect(gain).connect(context.destination);
    node.onended = () => {
      if (source.node === node) {
        source.node = null;
        source.gain = null;
      }
    };
    node.start();
    source.node = node;
    source.gain = gain;
    played++;
  }

  function end(source) {
    if (source.node) {
      const node = source.node;
      source.node = null;
      source.gain = null;
      node.stop();
    }
  }

  function started(event) {
    const previous = sources.get(event.src);
    if (previous) {
      end(previous);
    }
    const source = { src: event.src, clip: event.clip, vol: event.vol, loop: event.loop, paused: false, node: null, gain: null };
    sources.set(event.src, source);
    heard.push(event.clip);
    if (heard.length > 32) {
      heard.shift();
    }
    if (!(event.clip in recipes) && !warned.has(event.clip)) {
      warned.add(event.clip);
      console.warn(`The page has no recipe for the sound ${event.clip}; it stays silent.`);
    }
    begin(source);
  }

  // One sound event of the game: a source started, stopped, paused, resumed, or its volume changed.
  function handle(event) {
    const source = sources.get(event.src);
    switch (event.e) {
      case 'started':
        started(event);
        break;
      case 'stopped':
        if (source) {
          end(source);
          sources.delete(event.src);
        }
        break;
      case 'paused':
        if (source) {
          source.paused = true;
          end(source);
        }
        break;
      case 'resumed':
        // A paused one-shot has lost its place; a loop takes up again.
        if (source) {
          source.paused = false;
          if (source.loop) {
            begin(source);
          } else {
            sources.delete(event.src);
          }
        }
        break;
      case 'volume':
        if (source) {
          source.vol = event.vol;
          if (source.gain) {
            source.gain.gain.setTargetAtTime(levelOf(source), context.currentTime, 0.02);
          }
        }
        break;
    }
  }

  // Loops that began while the page could not be heard start once it can.
  function beginLoops() {
    for (const source of sources.values()) {
      if (source.loop) {
        begin(source);
      }
    }
  }

  function unlock() {
    if (!context) {
      const Context = window.AudioContext || window.webkitAudioContext;
      if (!Context) {
        return;
      }
      context = new Context();
    }
    const resumed = context.state === 'suspended' ? context.resume() : Promise.resolve();
    Promise.all([resumed, ready]).then(beginLoops, () => {});
  }
  window.addEventListener('pointerdown', unlock, true);
  window.addEventListener('keydown', unlock, true);

  function showMute(button) {
    const words = window.roomEscapeWords;
    const key = muted ? 'soundOff' : 'soundOn';
    button.textContent = words ? words.say(document.documentElement.lang, key) : key;
    button.setAttribute('aria-pressed', String(muted));
  }

  document.addEventListener('DOMContentLoaded', () => {
    const button = document.getElementById('mute');
    showMute(button);
    button.addEventListener('click', () => {
      muted = !muted;
      localStorage.setItem(MUTE_KEY, muted ? '1' : '0');
      if (muted) {
        sources.forEach(end);
      } else {
        beginLoops();
      }
      showMute(button);
    });
  });

  // Renders a clip as it would play, through an offline context, for the tests and for anyone looking into the page.
  async function render(clip) {
    await ready;
    const recipe = recipes[clip];
    if (!recipe) {
      return null;
    }
    const buffer = recipe.music ? await musicOf(clip) : bufferOf(clip);
    const offline = new OfflineAudioContext(1, buffer.length, buffer.sampleRate);
    const node = offline.createBufferSource();
    node.buffer = buffer;
    node.connect(offline.destination);
    node.start();
    const rendered = await offline.startRendering();
    return { voice: recipe.voice, seconds: rendered.duration, rate: rendered.sampleRate, samples: Array.from(rendered.getChannelData(0)) };
  }

  // The music source that plays now, with its volume and whether the page makes it heard.
  function music() {
    for (const source of sources.values()) {
      if (recipes[source.clip]?.music && !source.paused) {
        return { clip: source.clip, vol: source.vol, sounding: source.node !== null && levelOf(source) > 0 };
      }
    }
    return null;
  }

  // Stops and forgets every source, as a page whose connection dropped knows nothing of what plays.
  function forget() {
    sources.forEach(end);
    sources.clear();
  }

  window.roomEscapeAudio = Object.freeze({
    handle,
    forget,
    render,
    music,
    heard: () => heard.slice(),
    played: () => played,
    state: () => context?.state ?? 'none',
  });
})();
